using Everward.Model.Tables;

namespace Everward.Server.Arena;

/// <summary>Arena points. A win is worth twice a loss, so that an even record still climbs through the week.</summary>
static class Rating
{
    const int EvenWin = 20;
    const int EvenLoss = 10;

    /// <summary>The lead at which a player is expected to win ten fights for each one lost.</summary>
    const double DecisiveLead = 400;

    public static int Change(int points, int opponentPoints, bool won)
    {
        var expected = 1 / (1 + Math.Pow(10, (opponentPoints - points) / DecisiveLead));
        return won
            ? (int)Math.Round(EvenWin * (1.5 - expected))
            : -Math.Min(points, (int)Math.Round(EvenLoss * (0.5 + expected)));
    }

    public static TierInfo? TierOf(GameTables tables, int points) =>
        tables.TierInfoData.Where(row => row.point <= points).MaxBy(row => row.point);

    public static int AfterReset(GameTables tables, int points) => Math.Min(points, TierOf(tables, points)?.resetpoint ?? 0);
}
