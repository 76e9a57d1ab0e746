using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>
/// The ability tab of the equipment popup: the four lines of the item that the popup shows. A line opens at an item level,
/// and each item and line draws from its own outcomes.
/// </summary>
public sealed class UIElement_EquipAbility : AbilityRoller
{
    public const string Kind = "equip";
    const int LineCount = 4;

    /// <summary>Lines of lesser items do not count in the stats; there every press rolls once, however long it is held.</summary>
    const int LastSingleRollItem = 28;

    static readonly Dictionary<string, string> CodePatterns = new()
    {
        ["weapon"] = "w_item{0}",
        ["armor"] = "d_item{0}",
        ["shoes"] = "s_item{0}",
        ["gloves"] = "g_item{0}",
    };

    /// <summary>The kinds whose lists hold rolls that are not saved yet: another item may have been chosen since.</summary>
    readonly HashSet<string> rolledKinds = [];

    public UIElement_EquipAbility() : base(AbilityTargets.Equip, MenuLock.EQUIP_ABILITY_LOCK, "autoModeOn2", "autoModeOff2")
    {
        Add(Ui.Column(
            Ui.Row(Ui.Text("ability_equipLines").Grows(), Ui.Help("EquipAbilityChange")),
            Ui.Column(LineItems(LineCount)).Spaced(Theme.SmallGap),
            Ui.Spacer(),
            CostArea()));
        this.On(Receive.AbilityEquip, OnItemChosen);
    }

    /// <summary>The item whose lines are shown; none for a kind without lines.</summary>
    public static GameData.Equip? Item =>
        CodePatterns.TryGetValue(Data.SelectEquipType, out var pattern)
            ? GearKind.Of(Data.SelectEquipType).Records.Find(owned => owned.Code == string.Format(pattern, Data.SelectEquipIndex))
            : null;

    protected override IReadOnlyList<AbilityInfo> Rows => [.. Tables.AbilityInfoData.Where(row => row.type == Kind)];

    protected override string CostText =>
        $"{GameUtil.GetCommaFormat(Cubes, Currencies.Key(MoneyType.Cube), true)}/{ChosenRow?.cost ?? 0}";

    public override GameData.AbilityLine? LineOf(AbilityInfo row) =>
        Item is not { } item ? null : row.index is >= 1 and <= LineCount ? item.Lines[row.index - 1] : new("", 0, 0);

    public override bool IsOpen(AbilityInfo row) => Item is { } item && item.Level >= row.condition;

    public override string LockText(AbilityInfo row) => Ui.Tr("stat_abilityEquipOpen", row.condition);

    protected override string ClosedText(AbilityInfo row) => Ui.Tr("equip_levellimit", row.condition);

    protected override void BeforeAttempt()
    {
        if (Data.SelectEquipIndex <= LastSingleRollItem) RollButton.Hold!.Stop();
    }

    protected override bool Roll(AbilityInfo row)
    {
        var pool = Tables.RandomEquipInfoData.GetPool(Kind, Data.SelectEquipIndex, row.index);
        if (Item is not { } item || row.index is < 1 or > LineCount
            || AbilityRules.Draw(pool, outcome => outcome.rateValue) is not { } drawn)
            return false;

        Data.Goods.Cube -= row.cost;
        item.SetLine(row.index, new(drawn.stat, drawn.grade, drawn.Value));
        rolledKinds.Add(Data.SelectEquipType);
        return true;
    }

    protected override void Save()
    {
        foreach (var kind in rolledKinds) NetworkManager.API.SaveEquipAbility(null, kind);
        rolledKinds.Clear();
    }

    protected override void OnShow()
    {
        base.OnShow();
        ChooseNone();
    }

    /// <summary>The popup shows another item: what was rolled on the last one is saved, under its own kind.</summary>
    void OnItemChosen()
    {
        if (!IsActive) return;
        ChooseNone();
        PendingSave.Flush();
        DataManager.Attr.Refresh(true);
    }
}
