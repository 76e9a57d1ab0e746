using System.Globalization;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Social.Ranking;

/// <summary>How the ranking screen words places, scores and reward bands.</summary>
public static class RankingRules
{
    public const int StageTab = 0, WorldBossTab = 1, PvpTab = 2;

    /// <summary>The place that stands for "and below".</summary>
    public const int OpenEnd = 1000000;

    /// <summary>The reward bands of a ranking that pay something, in table order.</summary>
    public static IReadOnlyList<RankRewardInfo> RewardRows(RankRewardInfoData table, string type) =>
        [.. table.GetByType(type).Where(row => row.goods_count > 0)];

    public static string RewardType(int tab) => tab == WorldBossTab ? "worldboss" : "stage";

    public static string BandText(RankRewardInfo row)
    {
        var first = row.rank.ToString(CultureInfo.InvariantCulture);
        if (row.rank_max == OpenEnd) return Ui.Tr("text_rankinfoUp", first);
        if (row.rank_max == row.rank) return Ui.Tr("text_rankinfo", first);
        return Ui.Tr("text_rankinfo", first) + "~" + Ui.Tr("text_rankinfo", row.rank_max.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>1 to 3 for a medal, else 0.</summary>
    public static int Medal(string? place) => place is "1" or "2" or "3" ? place[0] - '0' : 0;

    /// <summary>The place in words, or "unranked" for none; empty for a medal place.</summary>
    public static string PlaceText(string? place) => Medal(place) > 0 ? ""
        : string.IsNullOrEmpty(place) || place == "0" ? Ui.Tr("text_rankempty")
        : Ui.Tr("text_rankinfo", place);

    public static string StageScore(string? max) => Ui.Tr("text_stageInfo", max ?? "");

    public static string WorldBossScore(string? max) =>
        Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(BigDouble.ParseOrZero(max), null, true));

    public static string PvpScore(string? max) =>
        Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat(int.TryParse(max, CultureInfo.InvariantCulture, out var points) ? points : 0L));
}
