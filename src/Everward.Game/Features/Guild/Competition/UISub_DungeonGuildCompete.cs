using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Competition;

/// <summary>
/// The guild competition: a round's boss is fought for a damage score that adds to the guild's. Rounds open with the best
/// stage; once the player has a score, the highest open round can be swept for its reward.
/// </summary>
public sealed class UISub_DungeonGuildCompete : UISub_Dungeon
{
    string? stime;
    int dungeonMaxLevel;

    public UISub_DungeonGuildCompete() : base(DungeonKinds.GuildCompete)
    {
        var round = Ui.Column(
            Ui.Tag(Ui.Live(() => Ui.Tr("text_bonusScore", Round?.scoreValueText)), Theme.Violet).At(Anchor.Center).Named("BonusScoreTxt"),
            DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", DungeonLevel), Browse));
        var standing = Ui.Section("dungeon_standing",
            Ui.Row(Ui.Strong(Ui.Live(DescribeOwnScore)).Colored(Theme.Gold).Named("ScoreTxt").Grows(), Ui.Help(Kind.Name)),
            DungeonSections.Fact("icon-guild", "guild_competeGuildScore", DescribeGuildScore).Named("GuildScoreTxt"),
            DungeonSections.Fact("icon-gift", "guild_competeReward", DescribeReward).Named("RewardTxt"));
        var locked = Ui.Row(
                Ui.Icon("icon-lock", 40),
                Ui.Strong(Ui.Live(() => Ui.Tr("text_joinDungeonInfo", Round?.limitStage ?? 0))).Named("LockText"))
            .Spaced(Theme.Gap).When(() => IsShownClosed);
        var actions = TicketActions(SweepOfOpenRound).Named("Challengebj").When(() => !IsShownClosed);
        Add(Ui.Column(
            DungeonSections.Banner(Kind, round),
            Ui.Split(RewardsAndAdvice().Grows(), standing.Wide(520)).Grows(0),
            Ui.Stack(actions, locked.At(Anchor.Right)).High(ActionHeight)).Spaced(Theme.WideGap));
        Add(new SweepDialog());
    }

    static DataManager Data => DataManager.Instance;

    static IReadOnlyList<GuildCompeteInfo> DungeonTableInfo => TableManager.Instance.GuildCompeteInfoData;

    public int ShownRound => DungeonLevel;

    GuildCompeteInfo? Round => DungeonTableInfo.FirstOrDefault(row => row.round == DungeonLevel);

    protected override ChallengeRow? ShownRow => Round;

    protected override bool ChallengeClicksOnPress => true;

    /// <summary>A score or a sweep may have moved the open round, so the panel goes back to it.</summary>
    protected override bool RefreshesOnEveryChange => true;

    bool IsShownClosed => Data.Account.maxstage < (Round?.limitStage ?? 0);

    /// <summary>The last round, in table order, that the best stage opens; null when none is open.</summary>
    static GuildCompeteInfo? OpenRound => DungeonTableInfo.LastOrDefault(row => row.limitStage <= Data.Account.maxstage);

    protected override string? Refusal(bool isSweep) =>
        Kind.RunRefusal() ?? (isSweep && Data.Account.guildcompete <= 0 ? "dungeon_1tryclear" : null);

    protected override void LoadInfo(bool refresh)
    {
        if (!GuildRules.IsMember())
        {
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        // The guild's score comes with the guild list, fetched again at most once in ten minutes of server time.
        if (GuildRules.IsReloadDue(stime, Data.sTime, GuildRules.RankReloadLength))
            NetworkManager.API.LoadGuildList(_ => SetData(refresh));
        SetData(refresh);
    }

    void SetData(bool refresh)
    {
        if (!GuildRules.IsMember())
        {
            stime = null;
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        if (refresh) DungeonLevel = OpenRound?.round ?? 1;
        dungeonMaxLevel = Math.Max(1, DungeonTableInfo.Count);
        DungeonLevel = Math.Clamp(DungeonLevel, 1, dungeonMaxLevel);
        stime = Data.sTime;
    }

    void Browse(int step)
    {
        DungeonLevel = (DungeonLevel + step + dungeonMaxLevel - 1) % dungeonMaxLevel + 1;
        LoadInfo(refresh: false);
    }

    /// <summary>A sweep always pays the highest open round, whichever is on show.</summary>
    SweepRequest SweepOfOpenRound() =>
        new(Kind, DungeonRewards.Lines(OpenRound), Ui.Tr(Kind.Name)) { LogLevel = $"{OpenRound?.round ?? 0}" };

    static string DescribeOwnScore()
    {
        var score = Data.Account.guildcompete;
        return $"{Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(score))} ({GameUtil.GetCommaFormat(GameUtil.GetGuildCompeteTotal(score.ToString()))})";
    }

    static string DescribeGuildScore()
    {
        if (Data.GuildListInfo?.guild_info is not [var guild, ..] || guild.gguildcompete_num <= 0) return Ui.Tr("text_none_score");

        return $"{Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(BigDouble.ParseOrZero(guild.gguildcompete)))} ({GameUtil.GetCommaFormat(guild.gguildcompete_num)})";
    }

    string DescribeReward()
    {
        if (Round is not { Rewards: [var reward, ..] }) return Ui.Tr("text_emptyreward");

        return $"{Ui.Tr(reward.Code)} {Ui.Tr("text_num", GameUtil.GetCommaFormat((long)reward.Count))}";
    }
}
