using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Protocol;
using Everward.Server.Rankings;
using Everward.Server.Storage;
using Everward.Server.Store;

namespace Everward.Server.Saves;

/// <summary>Loads a player's whole state, and saves parts of it together with what a save books on the side.</summary>
sealed class StateService(
    Database database,
    SaveStore saves,
    Uploads uploads,
    Mailbox mailbox,
    PurchaseLedger purchases,
    GuildStore guilds,
    RankingService rankings)
{
    public DBData.UserInfo Load(Call call)
    {
        var player = call.Player;
        player.HasStarted = true;
        database.Update(player);
        return new DBData.UserInfo
        {
            money = saves.ReadMoney(player),
            item = saves.ReadItem(player),
            user = Summary(player),
            myrank = rankings.RanksOf(player),
        };
    }

    public DBData.BaseData Save(Call call)
    {
        uploads.Store(call);
        BookScores(call);
        BookClaims(call);
        return new();
    }

    /// <summary>The periodic save, whose reply brings the ranks and the number of letters up to date.</summary>
    public DBData.RankingInfo Sync(Call call)
    {
        Save(call);
        return rankings.Summary(call.Player);
    }

    void BookScores(Call call)
    {
        var player = call.Player;
        if (call.Has("worldboss")) player.RecordWorldBoss(ToScore(call["worldboss"]));
        if (call.Has("guildcompete")) player.RecordCompetition(ToScore(call["guildcompete"]));
        if (call.Has("fishing")) player.RecordCatch(call.Count("fishing"));

        // A player who has just been expelled still keeps the mission's goods.
        if (call.Has("gcontri") && guilds.Of(player) is { } guild)
        {
            player.Contribute(guild, call.Count("gcontri"));
            database.Update(guild);
        }
    }

    void BookClaims(Call call)
    {
        // The game says "ad_free" when a claim removes advertisements, but only a letter that holds the removal grants it.
        if (call.Has("postidx")
            && mailbox.Claim(call.Player, call.Decrypted("postidx").Split(',').Select(WireText.ToCount))
                .Exists(Mailbox.RemovesAds))
            call.Player.AdsRemoved = true;
        if (call.Has("payidx")) purchases.ConfirmDelivery(call.Player, WireText.ToCount(call.Decrypted("payidx")));
    }

    static BigDouble ToScore(string text) =>
        BigDouble.TryParse(text, out var score) && score.IsFinite && score >= 0 ? score : throw Refusal.BadData();

    static DBData.Account Summary(Player player) => new()
    {
        idx = (int)player.Id,
        nick = player.Nick,
        ad_block = player.AdsRemoved.ToWire(),
        stage = player.Stage,
        maxstage = player.MaxStage,
        worldboss = player.WorldBoss,
        guildcompete = player.CompeteBest,
        cash = player.CashSpent,
        pvp_point = player.PvpPoints,
        pvp_win = player.PvpWins,
        pvp_lose = player.PvpLosses,
        draw_weapon = player.WeaponDraws,
        draw_equip = player.EquipDraws,
        draw_skill = player.SkillDraws,
        draw_orb = player.OrbDraws,
        fishing = player.FishToday,
        maxfishing = player.FishBest,
    };
}
