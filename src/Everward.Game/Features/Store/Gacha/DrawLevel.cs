using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>Where a count of draws stands on a kind's ladder of levels.</summary>
/// <param name="Progress">The draws made within the level.</param>
/// <param name="Span">The draws that the level takes.</param>
public readonly record struct DrawLevel(int Level, double Progress, int Span)
{
    /// <summary>Only the last level is ever full, since filling any other starts the next.</summary>
    public bool IsFull => Span > 0 && Progress >= Span;

    public static DrawLevel Of(IReadOnlyList<GachaInfo> rows, double draws)
    {
        if (rows.LastOrDefault(row => row.prevgachaCount <= draws) is not { } current)
            return new(1, 0, rows.Count > 0 ? rows[0].gachaCount : 0);

        var span = current.gachaCount - current.prevgachaCount;
        return new(current.gachaLv, Math.Min(span, draws - current.prevgachaCount), span);
    }

    /// <summary>A level's reward is released when that level is finished.</summary>
    public bool Releases(int rewardLevel) => Level > rewardLevel || IsFull;
}
