/*
 * Checks the texts and row choices of the rankings, both through RankingRules and on screen items
 * shown by the driver. Band builds the reward rows that the tests vary. The screen tests add an
 * item, give it data and call Step before they read game.Texts, so that they see the texts of the
 * updated screen.
 */
using Everward.Dev.Driver;
using Everward.Game.Features.Arena.Lobby;
using Everward.Game.Features.Guild.Ranking;
using Everward.Game.Features.Social.Ranking;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Social;

public sealed class RankingTests : IDisposable
{
    readonly GameDriver game = new();

    public RankingTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Defaults to a stage reward that pays 10 with no gold bonus, so a test states just what it is
    /// about.
    /// </summary>
    static RankRewardInfo Band(int rank, int last, double count = 10, int buff = 0) =>
        new() { type = "stage", rank = rank, rank_max = last, goods_type = "goods", goods_code = "dia", goods_count = count, buffValue = buff };

    /// <summary>
    /// OpenEnd as the last rank stands for no lower limit, and a band whose two ends match names
    /// its place once.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Rank 1")]
    [InlineData(4, 10, "Rank 4~Rank 10")]
    [InlineData(101, RankingRules.OpenEnd, "Rank 101 and below")]
    public void A_reward_band_names_one_place_a_range_or_an_open_end(int rank, int last, string text) =>
        Assert.Equal(text, RankingRules.BandText(Band(rank, last)));

    [Fact]
    public void The_guild_rewards_word_their_open_end_and_gold_bonus_as_the_ranking_screen_does()
    {
        var reward = game.Screen.Add(new GuildRankRewardItem());
        reward.SetItemData(Band(101, RankingRules.OpenEnd, buff: 5) with { type = "guild" });
        game.Step();
        Assert.Contains("Rank 101 and below", game.Texts);
        Assert.Contains("Gold +5%", game.Texts);
    }

    [Fact]
    public void Bands_that_pay_nothing_are_left_out_in_table_order()
    {
        // Rank 2 goes because its count is 0 and the guild row because its type differs, which
        // leaves 1 and 4.
        var table = new RankRewardInfoData([Band(1, 1), Band(2, 3, count: 0), Band(4, 10), Band(1, 1) with { type = "guild" }]);

        Assert.Equal([1, 4], RankingRules.RewardRows(table, "stage").Select(row => row.rank));
    }

    /// <summary>
    /// A medal replaces the text: 1 and 3 give an empty string and their own number, while 12 gives
    /// a text and medal 0.
    /// </summary>
    [Theory]
    [InlineData("", "Unranked", 0)]
    [InlineData("0", "Unranked", 0)]
    [InlineData("1", "", 1)]
    [InlineData("3", "", 3)]
    [InlineData("12", "Rank 12", 0)]
    public void The_own_place_is_a_medal_a_place_or_unranked(string place, string text, int medal) =>
        Assert.Equal((text, medal), (RankingRules.PlaceText(place), RankingRules.Medal(place)));

    [Fact]
    public void A_world_boss_score_takes_a_unit_letter_and_a_stage_score_is_shown_as_sent()
    {
        Assert.DoesNotContain("1234567", RankingRules.WorldBossScore("1234567"));
        Assert.Equal("Stage 1234567", RankingRules.StageScore("1234567"));
    }

    [Fact]
    public void Recycled_rows_and_podium_places_keep_nothing_of_what_they_showed_before()
    {
        var reward = game.Screen.Add(new RankRewardItem());
        reward.SetItemData(Band(1, 1, buff: 50));
        game.Step();
        Assert.Contains("Gold +50%", game.Texts);
        // This band has buff 0, so the bonus text of the first must be cleared.
        reward.SetItemData(Band(2, 2));
        game.Step();
        Assert.DoesNotContain("Gold +50%", game.Texts);

        var row = game.Screen.Add(new StageRankItem());
        row.SetItemData(new DBData.Stage { rank = "4", nick = "Ayla", max = "900" });
        // No max is given here, so a row that skipped the missing score would still show Stage
        // 900.
        row.SetItemData(new DBData.Stage { rank = "5", nick = "Bren" });
        game.Step();
        Assert.DoesNotContain("Stage 900", game.Texts);

        var podium = game.Screen.Add(new Podium());
        podium.Set([new DBData.Stage { rank = "1", nick = "Cato" }, new DBData.Stage { rank = "2", nick = "Dara" }]);
        podium.Set(Array.Empty<DBData.Stage>());
        game.Step();
        Assert.DoesNotContain("Cato", game.Texts);
        Assert.DoesNotContain("Dara", game.Texts);
    }
}
