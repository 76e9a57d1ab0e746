using Everward.Model.Records;

namespace Everward.Game.UI.Main;

/// <summary>How a run ended, for the result popup.</summary>
/// <param name="StrClear">"clear" or "fail".</param>
/// <param name="Yoil">The weekday on which the run began.</param>
public sealed record DungeonResult(
    string DungeonName, string DungeonTicket, int DungeonLv, int MaxLv, MenuLock Lock, string StrClear, int Yoil = 0,
    double EventClearValue = 0, string WorldBossValue = "", string GuildCompeteValue = "");
