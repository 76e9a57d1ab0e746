namespace Everward.Dev.Bench;

/// <summary>One line of <c>./dev bench</c>. Implementing this is all it takes to add one.</summary>
public interface IMeasurement
{
    /// <summary>The key in the JSON line, which names the unit too.</summary>
    string Key { get; }

    /// <summary>The highest figure that is acceptable.</summary>
    double Budget { get; }

    /// <summary>False for a figure that the table shows and the JSON line leaves out.</summary>
    bool IsReported => true;

    double Measure();

    /// <summary>What the last measurement found beside its figure, such as which panel was the slowest.</summary>
    string? Detail => null;
}
