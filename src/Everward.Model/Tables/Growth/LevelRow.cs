namespace Everward.Model.Tables;

/// <summary>A level, which holds from <c>prevExp</c> total experience up to, but not including, <c>sumExp</c>.</summary>
public abstract record LevelRow : Row
{
    public int level { get; init; }
    public double prevExp { get; init; }
    public double sumExp { get; init; }
}
