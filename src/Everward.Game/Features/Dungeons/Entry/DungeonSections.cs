using Everward.Engine.Widgets;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The parts of an entry panel. Each reads the row on show whenever it is drawn.</summary>
public static class DungeonSections
{
    /// <summary>The kind's picture with its name and what it is about, over a row of controls.</summary>
    public static Widget Banner(DungeonKind kind, Widget controls) => new DungeonBanner(kind,
        Ui.Column(
            Ui.Row(
                Ui.Icon(kind.Name, 76),
                Ui.Lines(Ui.Heading(kind.Name), Ui.Text(kind.About).Wrapped()).Grows(),
                new PresetButton(kind.Name))
                .Padded((Theme.WideGap, Theme.SmallGap)).Skinned(BoxSkin.Glass),
            Ui.Spacer(),
            controls.At(Anchor.Bottom)).Padded(Theme.WideGap)).Grows();

    /// <summary>A caption between the two arrows that browse.</summary>
    /// <param name="refuses">A guard of both arrows, which tells the player why itself.</param>
    public static Row Browser(Func<string> caption, Action<int> turn, Func<bool>? refuses = null) => Ui.Row(
        Arrow("icon-back", () => turn(-1), refuses).Named("previous"),
        Ui.Ribbon(Ui.Live(caption)).Wide(300).Margined((RibbonSkin.Tail, 0)).Named("level"),
        Arrow("icon-forward", () => turn(1), refuses).Named("next"));

    public static Column Rewards(Func<ChallengeRow?> row) => Ui.Section("dungeon_rewards",
        new RewardList(cellSize: 108).Grows().Live(list => list.Set(DungeonRewards.Lines(row()))));

    /// <summary>The hero's own figures against those that the level calls for.</summary>
    public static Column Advice(Func<ChallengeRow?> row) => Ui.Section("dungeon_advice",
        Compare("stat_power", "dungeon_power", () => DataManager.Instance.PowerValue, () => row()?.recommend),
        Compare("stat_hit", "hit", () => DataManager.Attr[Stat.Hit], () => row()?.recommendHit),
        Compare("stat_penetration", "penetration", () => DataManager.Attr[Stat.Penetration], () => row()?.recommendPenet));

    public static Row Fact(string icon, Phrase name, Func<string> value) =>
        Ui.Row(Ui.Icon(icon, 34), Ui.Note(name), Ui.Text(Ui.Live(value)).RightAligned().Grows()).Spaced(Theme.SmallGap);

    static CommandButton Arrow(string picture, Action turn, Func<bool>? refuses)
    {
        var arrow = Ui.IconButton(picture, turn, ButtonSkin.Secondary, Theme.ButtonHeight);
        return refuses is null ? arrow : arrow.Unless(refuses);
    }

    static Row Compare(string icon, Phrase name, Func<BigDouble> own, Func<BigDouble?> advised) =>
        Fact(icon, name, () => GameUtil.ColorTextValue(own(), advised() ?? 0));
}
