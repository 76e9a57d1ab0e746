/*
 * Plays the game for fifteen minutes with an automatic player, then checks the requests it sent
 * against a table of expected shapes. Read turns a request into two space-separated lists, its
 * form fields and the keys of its decoded data. The first Shapes entry whose path and log text fit
 * the request is chosen, and Matches turns the entry's two word lists into regular expressions for
 * those lists. Order counts in both, so a field or key that moves is reported just like one that
 * is missing or new. A request that no entry describes is a failure too.
 */
using System.Text.RegularExpressions;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Dev.Play;
using Everward.Game.Net;
using Everward.Model.Wire;

namespace Everward.Journeys;

/// <summary>What the game really sends while it is played, read back field by field and key by key.</summary>
public class WireJourneys
{
    /// <summary>
    /// The form fields that most entries share, in sending order. An entry whose request carries
    /// one more field, such as log_value, spells out its whole list instead, because the position
    /// of the extra field is checked as well.
    /// </summary>
    const string Save = "type log_msg Key data serverTime";

    /// <summary>The keys that the goods granted by a claim can add, in their order.</summary>
    const string Changes = "money? weapon? armor? shoes? gloves? orb? spirit? skill? costume? artifact? collection? gachaItem? " +
                           "stage_pass? level_pass? event_pass? nametag?";

    /// <summary>The mission lists that progress made on the way can add, in any order.</summary>
    const string Missions = "(day_mission|week_mission|repeat_mission|event_mission|guild_mission|nametag|timestore|tutorial" +
                            "|newbie_mission|routine_mission)*";

    /// <summary>
    /// One word with four alternatives, so an entry using it expects exactly one of these keys. The
    /// parentheses keep the alternatives together when Matches wraps the word; Gear[1..^1] strips
    /// them so that an entry can add to the list, giving (weapon|armor|shoes|gloves|orb).
    /// </summary>
    const string Gear = "(weapon|armor|shoes|gloves)";

    /// <summary>
    /// Per request, by its path and its log text: its form fields, then its data keys ("-" for none). A word with "?" may be
    /// left out, one with "*" repeated; "{changes}" and "{missions}" stand for the two lists above.
    /// </summary>
    static readonly (string Path, string Log, string Fields, string Keys)[] Shapes =
    [
        (Api.Url.UserProc, "ChangeEquip|SaveEquip", Save, $"use_skin? {Gear}"),
        (Api.Url.UserProc, "SaveEquipAbility", Save, $"{Gear} money"),
        (Api.Url.UserProc, "UpgradeEquip|SynthEquip|DisMissEquip|UpgradeOrb|DisMissOrb", Save,
            $"money? ({Gear[1..^1]}|orb) costume? {{missions}}"),
        (Api.Url.UserProc, "MaterialEquip", Save, "{changes} tutorial? nametag? {missions}"),
        (Api.Url.UserProc, "ChangeOrb|SaveOrb", Save, "use_skin orb"),
        (Api.Url.UserProc, "ChageCostume", Save, "costume use_skin"),
        (Api.Url.UserProc, "GetCostume", Save, "money? costume use_skin nametag"),
        (Api.Url.UserProc, "SaveGachaItem", Save, "{changes} gachaItem? {missions}"),
        (Api.Url.UserProc, "SaveArtifact", Save, "money? artifact {missions}"),
        (Api.Url.UserProc, "SaveATitle", Save, "title {missions} money"),
        (Api.Url.UserProc, "SaveCollection", Save, "{changes} money? collection? {missions}"),
        (Api.Url.UserProc, "ChageNameTag", Save, "nametag"),
        (Api.Url.UserProc, "GetNameTag", Save, "{changes} nametag? money? tutorial?"),
        (Api.Url.UserProc, "AdBuff|AdBuffTutorial", Save, "gameInfo tutorial?"),
        (Api.Url.UserProc, "RecevieAttend|RecevieEventAttend", Save, "{changes} (attend|event_attend)?"),
        (Api.Url.UserProc, "GetEpicBox", "type log_msg log_value Key data serverTime", "{changes} money? gameInfo? {missions}"),
        (Api.Url.UserProc, "", "type Key data serverTime", "gameInfo money"),
        (Api.Url.UserProc, "UpgradeSkill|AwakenSkill|DisMissSkill", Save, "skill money? {missions}"),
        (Api.Url.UserProc, "SaveStat", Save, "(stats|levelstats) money? {missions}"),
        (Api.Url.UserProc, "ResetStat", Save, "levelstats money?"),
        (Api.Url.UserProc, "SaveAbility", Save, "ability money {missions}"),
        (Api.Url.UserProc, "SaveRune", Save, "money gachaItem rune {missions}"),
        (Api.Url.UserProc, "SavePreset", Save, "TotalPreset config"),
        (Api.Url.UserProc, "SaveSpiritAbility", Save, "spirit nametag money {missions}"),
        (Api.Url.UserProc, "SaveSpiritCoinPayback", Save, "money"),
        (Api.Url.UserProc, "ChageSpirit", Save, "spirit use_skin TotalPreset"),
        (Api.Url.UserProc, "SaveSpiritPatch", Save, "{changes} money? gameInfo"),
        (Api.Url.UserProc, "SaveVoidLevelUp", Save, "{changes} money? voidItem tutorial? timestore? nametag?"),
        (Api.Url.UserProc, "SaveSorvance", Save, "sorvande money {missions}"),
        (Api.Url.UserProc, "UpgradeSorvance", Save, "{changes} sorvande tutorial?"),
        (Api.Url.UserProc, @"Dungeon\w+", "type log_msg log_value (worldboss|guildcompete)? upgrade_count? Key data serverTime",
            "{changes} dungeon gachaItem? {missions} sorvande? tutorial?"),
        (Api.Url.UserProc, "SaveRaidReset .*", Save, "gachaItem dungeon"),
        (Api.Url.UserProc, @"SaveStageMAXFlase|SaveStageMAXTrue \d+/(True|False) :", "type log_msg data serverTime",
            "stage maxstage money? gachaItem? {missions}"),
        (Api.Url.UserProc, "OffLineReward (True|False)", "type log_msg log_value Key data serverTime", "{changes}"),
        (Api.Url.UserProc, "SaveRaidArtifact", "type log_msg log_value Key data serverTime", "artifact gachaItem"),
        (Api.Url.UserProc, "PaybackArtifact", "type log_msg log_value Key data serverTime", "gachaItem"),
        (Api.Url.UserProc, "SaveEndlessItem|SaveExChangeItem", Save, "{changes} money? {missions}"),
        (Api.Url.UserProc, "SaveFishing", "type log_msg Key data fishing? serverTime", "{changes} money? collection? {missions}"),
        (Api.Url.UserProc, "SaveDiceEvent .*", Save, "{changes} gameInfo? gachaItem?"),
        (Api.Url.UserProc, "SaveBinggoEvent", Save, "{changes} gachaItem? binggo?"),
        (Api.Url.UserProc, "SaveNewYearEvent|SaveValentineEvent", Save, "{changes} gachaItem? gameInfo?"),
        (Api.Url.UserProc, "Recevie(Day|Week|Repeat|Event|Guild|NameTag|TimeStore|Tutorial)Quest(stageClear)?",
            "type log_msg Key data serverTime gcontri?",
            "{changes} (day_mission|week_mission|repeat_mission|event_mission|guild_mission|nametag|timestore)? tutorial?"),
        (Api.Url.UserProc, "RecevieAchive(Pass)?(Newbie|Routine)Quest", Save, "{changes} (routine_mission|newbie_mission)?"),
        (Api.Url.UserProc, "RecevieStoreItem", "type log_msg Key payidx data DataRefresh? serverTime", "{changes} timestore? money?"),
        (Api.Url.UserProc, "SaveTimeStore", Save, "timestore"),
        (Api.Url.UserProc, "SaveGachaDetail.*", "type log_msg Key data DataRefresh? serverTime", "{changes} {missions} money?"),
        (Api.Url.UserProc, "SaveGachaReward", Save, "{changes} gachaReward"),
        (Api.Url.UserProc, "ReceviePost", "type log_msg Key postidx data serverTime ad_free?", "{changes}"),
        (Api.Url.UserProc, @"\d+Lv Reward", Save, "{changes} gameInfo?"),
        (Api.Url.UserProc, "Recevie.+", Save, "{changes} stage_pass? level_pass? event_pass?"),
        (Api.Url.UserProc, "DataInsert|DataDayReset", Save, @"\S+*"),
        (Api.Url.UserProc, "", "type nickname", "-"),
        (Api.Url.UserProcSync, "SaveDataSycn|LogOut|ExitApp|ReSaveDataSycn", "type log_msg log_value Key data serverTime",
            "money gachaItem gameInfo day_mission? week_mission? repeat_mission event_mission? nametag? timestore? " +
            @"guild_mission? tutorial? newbie_mission routine_mission? artifact? TotalPreset? config? \S+*"),
        (Api.Url.PayProc, "BuyStoreItem", "type idx site receipt log_msg checkRefresh shop_time buycount", "-"),
        (Api.Url.DrawProc, "", "type cat count goodstype", "-"),
        (Api.Url.PvpProc, "PvpResult", "pvp_user_point pvp_nick pvp_status log_msg Key data", "{missions} config? gachaItem"),
        (Api.Url.PvpInfo, "PvpInfo", "log_msg Key", "-"),
        (Api.Url.StoreList, "", "basecat", "-"),
        (Api.Url.RankInfo, "", "read?", "-"),
        (Api.Url.CouponProc, "", "code", "-"),
        (Api.Url.GuildJoin, "GuildJoin|GuildBreak", "type gidx log_msg", "-"),
        (Api.Url.GuildJoin, "guild_.+", "type gidx user_idx log_msg", "-"),
        (Api.Url.GuildJoin, "GuildCreate|GuildInfoChange",
            "type guild_name guild_image guild_jointype guild_notice guild_info guild_limitstage log_msg", "-"),
        (Api.Url.Login, "", @"\S+*", "-"),
        (Api.Url.UserInfo, "", "", "-"),
        (Api.Url.GetVersion, "", "", "-"),
        (Api.Url.TimeInfo, "", "", "-"),
        (Api.Url.PostList, "", "", "-"),
        (Api.Url.GuildListInfo, "", "", "-"),
        (Api.Url.RankPvPInfo, "", "", "-"),
        (Api.Url.RankFishingInfo, "", "", "-"),
        (Api.Url.GuildRankInfo, "", "", "-"),
    ];

    /// <summary>
    /// Requests are judged only after the play has ended, and the mismatches are gathered before
    /// anything is asserted, so one failing run lists all the requests that differ.
    /// </summary>
    [Fact]
    public void Every_request_of_a_quarter_hour_of_play_sends_its_fields_and_data_keys_in_its_own_order()
    {
        using var play = new Playthrough(new PlayOptions { Seed = 2 });
        play.Game.SignIn(Career.Mid);
        var player = new SensiblePlayer();
        // The condition returns false each time, so it cannot end the wait early: the player makes
        // a move at each check until the limit of 15 * 60 = 900 seconds.
        play.Await(() =>
        {
            player.Move(play);
            return false;
        }, seconds: 15 * 60);

        // Holds the path and log pattern of the entries that were met, not the requests
        // themselves, so a request sent a hundred times counts once.
        var seen = new HashSet<string>();
        var strays = new List<string>();
        foreach (var request in play.Game.Http.Requests)
        {
            var (fields, keys) = Read(request);
            // The first fitting entry wins, so a broad pattern such as "Recevie.+" has to stay
            // below narrower ones such as "RecevieStoreItem", or it would take their requests. The
            // group inside the anchors makes ^ and $ hold for all alternatives: without it
            // "ChangeEquip|SaveEquip" would also accept a text that merely starts with
            // ChangeEquip. A request without log text is compared as empty and so fits entries
            // whose pattern is "".
            var shape = Shapes.FirstOrDefault(shape =>
                shape.Path == request.Path && Regex.IsMatch(request.LogMessage ?? "", $"^(?:{shape.Log})$"));
            // When nothing fits, FirstOrDefault returns a default tuple whose Path is null. The
            // message then gives the sent fields and keys in the notation of the table, which
            // helps when writing a new entry.
            if (shape.Path is null) strays.Add($"{request}: no shape for {fields} / {keys}");
            else if (!Matches(shape.Fields, fields) || !Matches(shape.Keys, keys))
                strays.Add($"{request}: {fields} / {keys}, due {shape.Fields} / {shape.Keys}");
            else seen.Add($"{shape.Path} {shape.Log}");
        }

        Assert.Empty(strays);
        // Without this floor a play that sent few requests, or none, would pass, since an empty
        // list has no strays. The failure message lists the entries that were met.
        Assert.True(seen.Count >= 20, string.Join('\n', seen));
    }

    /// <summary>
    /// Both lists keep the order of the form and of the decoded data. A request without a data
    /// field gives "-", whereas data that decodes to no keys gives an empty text; the two differ,
    /// so an entry with "-" refuses a request that carries data, even empty data. Decoding uses the
    /// cipher held by NetworkManager.API at the time of the call.
    /// </summary>
    static (string Fields, string Keys) Read(SentRequest request) =>
        (string.Join(' ', request.Form.AllKeys),
            request.Form[Api.Param.Data] is { } data
                ? string.Join(' ', RequestData.Decode(data, NetworkManager.API.Cipher).Keys)
                : "-");

    /// <summary>
    /// Compares a whole list, from its first word to its last. An empty shape accepts only an empty
    /// list, and "-" only the mark that Read gives for absent data. Because the changes list opens
    /// with "money?", an entry with "{changes} money?" accepts money before the other goods or
    /// after them.
    /// </summary>
    static bool Matches(string shape, string sent)
    {
        // The placeholders are expanded before the split, so {changes} becomes many optional words
        // while {missions}, which contains no space, stays one repeatable word. Each word takes a
        // trailing space into its group, and a final ? or * moves behind the group: "money?
        // costume" becomes "(?:money )?(?:costume )", which accepts "costume " and "money costume
        // " but not "costume money ". A space added inside the missions pattern would tear its
        // parentheses apart.
        var pattern = string.Concat(shape.Replace("{changes}", Changes).Replace("{missions}", Missions)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word[^1] is '?' or '*' ? $"(?:{word[..^1]} ){word[^1]}" : $"(?:{word} )"));
        // The added space closes the last word, as each group in the pattern ends with one; it
        // also stops "orb" from matching the beginning of a longer key. An empty list gets no
        // space, so that it can match a pattern without required words.
        return Regex.IsMatch(sent.Length == 0 ? "" : sent + " ", $"^{pattern}$");
    }
}
