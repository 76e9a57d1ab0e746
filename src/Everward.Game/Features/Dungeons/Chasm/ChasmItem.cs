/*
 * Draws one chasm stat as a list row and offers its level-up. The constructor fixes the code, the
 * stat row and the icon, and builds button, maximum tag and lock panel together; live conditions
 * then choose which one shows. Level, cap, cost and condition come from ChasmRules at each read,
 * so a level-up appears without rebuilding the row. The level-up itself is the caller's levelUp
 * function.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Chasm;

/// <summary>
/// One chasm stat: its level under the chasm level's cap, the stat it adds, and either its button or what still keeps it shut.
/// It reads the records whenever it is drawn.
/// </summary>
sealed class ChasmItem : Row
{
    /// <summary>The picture of what opens each stat: the spirits' awakening, endless weapons, the top orbs, greed relics.</summary>
    static readonly Dictionary<string, string> ConditionPictures = new()
    {
        ["chasm1"] = "sp_item1_4",
        ["chasm2"] = "w_item32",
        ["chasm3"] = "o_item33",
        ["chasm4"] = "greed1",
    };

    readonly string code;
    readonly ArtifactInfo row;
    readonly Image icon;

    public ChasmItem(string code, Func<string, bool> levelUp, DelayedSave pendingSave)
    {
        (this.code, row) = (code, ChasmRules.StatRow(code));
        icon = Ui.IconTile(code, 84);
        // Each repeat calls levelUp first, and the burst plays only if it returned true. The price
        // reads 0 while there is no rules row.
        var upgrade = Ui.Primary("text_levelup").Sounding(null).Wide(200).Named($"upgrade-{code}")
            .Priced(MoneyType.ChasmCoin, () => Rules?.SubCost ?? 0, stacked: true)
            .UnlessLocked(MenuLock.CHASM_LOCK)
            .Repeats(() => levelUp(code) && Sparkle(), pendingSave, HoldRhythm.Fast);
        upgrade.DimmedUnless(() => Rules is { } rules && rules.SubCost <= DataManager.Instance.Goods.ChasmCoin);

        // The picture is looked up while the row is built, so a code without an entry in
        // ConditionPictures throws here.
        var condition = Ui.Row(
                Ui.IconTile(ConditionPictures[code], 52),
                Ui.Lines(
                    Ui.Note(Ui.Live(() => Condition.Requirement)).Wrapped(),
                    Ui.Caption(Ui.Live(() => Condition.Progress)).Colored(Theme.Coral)).Grows())
            .Spaced(Theme.SmallGap).Padded((Theme.Gap, 4)).Sized(330, 84).Skinned(BoxSkin.Section).Named($"lock-{code}")
            .Holding(Ui.Icon("icon-lock", 30).Pinned(Anchor.TopLeft, -8, -8));

        // The last three conditions exclude each other: a shut stat shows its condition, an open
        // one the button, and an open one at its cap the maximum tag.
        this.AsListRow().High(100).Spaced(Theme.Gap).AddRange(
            icon,
            Ui.Lines(
                Ui.Row(Ui.Strong(code), Ui.Tag(Ui.Live(LevelText), Theme.Royal)).Spaced(Theme.SmallGap),
                Ui.Text(Ui.Live(StatText))).Grows(),
            upgrade.When(() => IsOpen && !IsCapped),
            Ui.Tag("stat_max", Theme.Violet).Sized(140, 40).Margined((30, 0)).When(() => IsOpen && IsCapped),
            condition.When(() => !IsOpen));
    }

    static ChasmInfo? Rules => ChasmRules.Row;

    bool IsOpen => ChasmRules.IsOpen(code);

    bool IsCapped => ChasmRules.IsCapped(code);

    int Level => ChasmRules.Record(code).Level;

    (string Requirement, string Progress) Condition => Rules is { } rules ? ChasmRules.Condition(code, rules) : ("", "");

    /// <summary>
    /// Without a rules row the level stands in as its own cap, so level 5 reads "Lv.5 / 5".
    /// </summary>
    string LevelText() => $"Lv.{Level} / {Rules?.limitUpgrade ?? Level}";

    /// <summary>
    /// The bonus grows in a straight line: a statValue of 2 at level 3 gives 6, and level 0 gives
    /// 0.
    /// </summary>
    string StatText() => $"{GameUtil.GetTranString(TransType.Name, row.stat)} {StatFormat.Of(row.stat, row.statValue * Level)}";

    /// <summary>
    /// Returns true so that the &amp;&amp; in the button's callback passes on the success of
    /// levelUp.
    /// </summary>
    bool Sparkle()
    {
        TouchBurst.PlayOn(icon);
        return true;
    }
}
