using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Arena;

/// <summary>What the arena's screens work out from the records: tiers, the win rate, the weekly countdown and reloads.</summary>
public static class ArenaRules
{
    /// <summary>The content that the arena's loadout and missions are kept under.</summary>
    public const string Content = "DungeonPvp";

    public const string Ticket = "PvPTicket";
    public const string AutoKey = "saved_auto_dungeon_type_DungeonPvp";
    public const string WeaponPart = "weapon";
    public const string ArmorPart = "armor";

    /// <summary>A ranking is loaded again once the server time has moved into another ten minutes.</summary>
    public const int STIME_FORMAT_CONTAINS_LENGTH = 15;

    /// <summary>The tier of a points total: the highest that it reaches, the earlier row of two equal ones.</summary>
    public static string GetTier(int points)
    {
        var row = TableManager.Instance.TierInfoData.Rows.OrderByDescending(tier => tier.point)
            .FirstOrDefault(tier => tier.point <= points);
        return row is { s_code.Length: > 0 } ? row.s_code : TierInfoData.LowestTier;
    }

    /// <summary>A points total as the server sends it; one that is no whole number counts as none.</summary>
    public static int Points(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points) ? points : 0;

    /// <summary>Wins in percent of the games played, 0 before the first, worked out in single precision.</summary>
    public static float WinRate(int wins, int losses) => wins + losses == 0 ? 0 : (float)wins / (wins + losses) * 100f;

    public static string WinRateText(int wins, int losses) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F2}%", WinRate(wins, losses));

    /// <summary>What the player holds of the arena's ticket.</summary>
    public static double Tickets => DataManager.Instance.GachaItemList.Find(item => item.Code == Ticket)?.Count ?? 0;

    /// <summary>The time left to the weekly refresh, as a text key and its figures; null without a refresh date.</summary>
    public static (string Key, object[] Args)? WeeklyCountdown(string? refresh, string? now)
    {
        if (!TryParse(refresh, out var end) || !TryParse(now, out var start)) return null;

        var span = end - start;
        if (span.TotalDays >= 1) return ("time_dayformat", [(int)span.TotalDays, span.Hours]);
        if (span.TotalHours >= 1) return ("time_hourformat", [(int)span.TotalHours, span.Minutes]);
        if (span.TotalMinutes >= 11) return ("time_minformat", [span.Minutes]);
        return span.TotalMinutes > 0 ? ("time_10minformat", []) : ("time_finishformat", []);
    }

    /// <summary>Whether a ranking loaded at <paramref name="loadedAt"/> should be loaded again now.</summary>
    public static bool GetDataUpdateCheck(string? loadedAt, string now)
    {
        if (string.IsNullOrEmpty(loadedAt)) return true;

        return Prefix(loadedAt) != Prefix(now);
    }

    /// <summary>"Lv." and the hero's level, with his guild after a middle dot if he has one.</summary>
    public static string LevelLabel(string? exp, string? guild) =>
        LevelLabel(GameUtil.GetExpLevel(double.TryParse(exp, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0), guild);

    public static string LevelLabel(int level, string? guild)
    {
        return string.IsNullOrEmpty(guild)
            ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level)
            : string.Format(CultureInfo.InvariantCulture, "Lv.{0}\u00B7{1}", level, guild);
    }

    /// <summary>The skin of a ranking entry's part; the plain sword or costume when it wears none.</summary>
    public static string Worn(IReadOnlyList<DBData.UseSkin>? skins, string part) =>
        skins?.FirstOrDefault(skin => skin.part == part)?.skin_name ?? (part == WeaponPart ? "w_item1" : "costume_1");

    /// <summary>A hero figure for a ranking, dressed by <see cref="Dress"/>.</summary>
    public static RigView Figure() => new("Player") { IsMirrored = true };

    public static void Dress(RigView figure, string weapon, string armor) =>
        figure.Painter.SetSkins(SkeletonSkinAttachment.SkinsFor(weapon, armor));

    static string Prefix(string time) => time.Length > STIME_FORMAT_CONTAINS_LENGTH ? time[..STIME_FORMAT_CONTAINS_LENGTH] : time;

    static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
