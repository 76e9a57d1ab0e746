namespace Everward.Game.Net.Operations;

/// <summary>What a master decides about a guild.</summary>
/// <param name="Name">Sent as it is.</param>
/// <param name="Image">The emblem: "guild_emblem_1" to "guild_emblem_45".</param>
/// <param name="JoinType">"A" when applicants need approval, "D" when they join at once.</param>
/// <param name="Notice">For the members; cut to 80 characters.</param>
/// <param name="Info">For those who look for a guild; cut to 80 characters.</param>
/// <param name="LimitStage">The stage that an applicant must have reached.</param>
public sealed record GuildProfile(string Name, string Image, string JoinType, string Notice, string Info, int LimitStage);
