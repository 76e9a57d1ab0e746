using System.Text.Json.Nodes;

namespace Everward.Dev.Play;

/// <summary>One aim summed up over many seeds.</summary>
public sealed record PaceFigure(PaceAim Aim, double Median, double Worst, ulong WorstSeed, int Met)
{
    public JsonObject Json(int runs) => new()
    {
        ["aim"] = Aim.Bound,
        ["below"] = Aim.Below,
        ["median"] = Number(Median),
        ["worst"] = Number(Worst),
        ["worst_seed"] = WorstSeed,
        ["met"] = Met,
        ["runs"] = runs,
    };

    /// <summary>A figure that was not reached is written as none.</summary>
    static double? Number(double value) => double.IsInfinity(value) ? null : Math.Round(value, 1);
}
