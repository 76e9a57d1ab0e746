/*
 * Holds status effects and finds them by code through an index that is built on the first lookup.
 */
namespace Everward.Model.Tables;

/// <summary>A status effect.</summary>
public sealed record StateEffectInfo : Row
{
    public int index { get; init; }
    public string code { get; init; } = "";
    public int immuneTime { get; init; }
    public int applyRate { get; init; }
    public string imagePath { get; init; } = "";
    public string icon { get; init; } = "";
}

public sealed class StateEffectInfoData(IReadOnlyList<StateEffectInfo> rows) : Table<StateEffectInfo>(rows)
{
    readonly RowIndex<string, StateEffectInfo> byCode = new(rows, row => row.code);

    /// <summary>
    /// An unknown code gives null; among rows with the same code the first wins.
    /// </summary>
    public StateEffectInfo? GetCodeToInfoData(string code) => byCode.First(code);
}
