/*
 * Guild levels, found by total experience through LevelTable's binary search over ascending rows.
 */
namespace Everward.Model.Tables;

/// <summary>A guild level.</summary>
public sealed record GuildExpInfo : LevelRow;

public sealed class GuildExpInfoData(IReadOnlyList<GuildExpInfo> rows) : LevelTable<GuildExpInfo>(rows);
