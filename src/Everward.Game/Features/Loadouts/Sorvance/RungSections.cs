using Everward.Engine.Widgets;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>The parts that show the hero's rung of the Sorvance ladder and lead into its tower.</summary>
static class RungSections
{
    static DataManager Data => DataManager.Instance;

    /// <summary>The hero as the rung dresses him.</summary>
    public static RigView Preview(float height) => new RigView("Player").High(height).Live(hero =>
    {
        var row = SorvanceRules.RungRow;
        hero.Painter.SetSkins(SkeletonSkinAttachment.SkinsFor(row?.costumeWeapon ?? "", row?.costumeArmor ?? ""));
    });

    /// <summary>The hero's own figures against those that the next floor calls for; "--" past the last floor.</summary>
    public static Column Advice(Func<ChallengeRow?> row) => Ui.Section("dungeon_advice",
        Compare("stat_power", "dungeon_power", () => Data.PowerValue, () => row()?.recommend),
        Compare("stat_hit", "hit", () => DataManager.Attr[Stat.Hit], () => row()?.recommendHit),
        Compare("stat_penetration", "penetration", () => DataManager.Attr[Stat.Penetration], () => row()?.recommendPenet));

    static Row Compare(string icon, Phrase name, Func<BigDouble> own, Func<BigDouble?> advised) =>
        DungeonSections.Fact(icon, name, () => advised() is { } value ? GameUtil.ColorTextValue(own(), value) : "--");

    /// <summary>What the next floor asks of the best stage, or that the ladder has no more rungs yet.</summary>
    public static Label Condition() => Ui.Note(Ui.Live(() => SorvanceRules.IsLastRung
            ? Ui.Tr("text_sorvNextUpdate")
            : Ui.Tr("text_sorvLimitStage", SorvanceRules.RungRow?.userStage ?? 0)))
        .Colored(Theme.Coral).Centered().Wrapped()
        .When(() => SorvanceRules.IsLastRung || Data.Account.maxstage < (SorvanceRules.RungRow?.userStage ?? 0));

    /// <summary>Enters the tower at the next floor. A request in flight is refused with a word only where asked.</summary>
    public static KitButton TowerButton(Phrase caption, bool toastsWhenBusy) =>
        Ui.Primary(caption, SorvanceRules.Enter).Named("tower")
            .DimmedUnless(() => SorvanceRules.TowerRefusal is null)
            .UnlessLocked(MenuLock.SORVANCE_LOCK)
            .Unless(() => toastsWhenBusy ? Refuse.IfBusy() : Data.isNetworkConnect)
            .Unless(() => SorvanceRules.TowerRefusal is { } reason && Refuse.With(Ui.Raw(reason)));
}
