using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>Each weekday has levels and runes of its own. Any can be looked at, but only today's is played.</summary>
sealed class UISub_DungeonRune : UISub_DungeonLevels
{
    const int Weekdays = 7;

    readonly TabBar days;

    public UISub_DungeonRune() : base(DungeonKinds.Rune)
    {
        var names = Enumerable.Range(0, Weekdays).Select(GameUtil.GetYoilText).Select(Ui.Raw);
        days = Ui.Tabs(_ => ShowDay(), names);
        foreach (var (day, tab) in days.Tabs.Index())
        {
            // Only a change of weekday clicks: a press on the one shown does nothing at all.
            tab.Sound = null;
            tab.Named($"yoil{day}")
                .Holding(Ui.Tag("dungeon_today", Theme.Red).Pinned(Anchor.Top, y: -Theme.WideGap).When(() => day == Today));
        }
        Body.Insert(0, days);
    }

    protected override ChallengeRow? ShownRow => Kind.FindRow(DungeonLevel, days.Selected);

    static int Today => DataManager.Instance.yoil;

    protected override int CountLevels() => TableManager.Instance.DungeonRuneInfoData.LevelCount(days.Selected);

    protected override void LoadInfo(bool refresh)
    {
        if (refresh) days.Select(Today, notify: false);
        base.LoadInfo(refresh);
    }

    void ShowDay()
    {
        AudioManager.Instance.Play(Sfx.Click);
        LoadInfo(refresh: false);
    }

    protected override string? Refusal(bool isSweep) =>
        days.Selected == Today ? base.Refusal(isSweep) : isSweep ? "dungeon_sweepfail" : "dungeon_joinfail";
}
