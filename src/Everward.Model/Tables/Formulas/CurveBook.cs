using System.Collections.Concurrent;
using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables.Formulas;

/// <summary>The named formulas that all tables share, such as <c>monsterHp(stage)</c>: the lines of the Curves sheets.</summary>
sealed class CurveBook
{
    readonly Dictionary<string, Curve> curves = [];
    readonly ConcurrentDictionary<string, CurveCall> prepared = new(StringComparer.Ordinal);

    public CurveBook(IEnumerable<Sheet> sheets)
    {
        foreach (var sheet in sheets)
        {
            if (sheet.Header.Cells is not ["curve", "formula", ..])
                throw new TableException(sheet.Header.Source, null, "the first two columns must be 'curve' and 'formula'");
            foreach (var line in sheet.Lines) Declare(line);
        }

        foreach (var curve in curves.Values) Compile(curve);
    }

    /// <summary>The named curve applied to these arguments, or null if there is no such curve.</summary>
    public Formula? Call(string name, Formula[] arguments)
    {
        if (!curves.TryGetValue(name, out var curve)) return null;
        if (arguments.Length != curve.Parameters.Length)
            throw new FormatException($"'{name}' takes {curve.Parameters.Length} arguments, not {arguments.Length}");
        var body = Compile(curve);
        return outer =>
        {
            var values = new Value[arguments.Length];
            for (var i = 0; i < values.Length; i++) values[i] = arguments[i](outer);
            return body(values);
        };
    }

    /// <summary>The named curve, for code to work out for numbers of its own; made once, as code asks for it every frame.</summary>
    /// <exception cref="KeyNotFoundException">There is no such curve.</exception>
    public CurveCall Prepare(string name) => prepared.GetOrAdd(name, static (name, book) => book.curves.TryGetValue(name, out var curve)
        ? new(name, book.Compile(curve), curve.Parameters.Length)
        : throw new KeyNotFoundException($"There is no curve '{name}'."), this);

    void Declare(SheetLine line)
    {
        var words = line.Cells[0].Split(['(', ',', ')', ' '], StringSplitOptions.RemoveEmptyEntries);
        if (words is not [var name, .. var parameters] || !curves.TryAdd(name, new(line, parameters)))
            throw new TableException(line.Source, "curve", "every curve needs a name of its own");
    }

    Formula Compile(Curve curve)
    {
        if (curve.Body is { } known) return known;
        if (curve.Visited) throw new TableException(curve.Line.Source, "formula", "the curve depends on itself");
        curve.Visited = true;
        try
        {
            return curve.Body = FormulaParser.Parse(curve.Line.Cells[1], curve.FindParameter, this);
        }
        catch (FormatException fault)
        {
            throw new TableException(curve.Line.Source, "formula", fault.Message);
        }
    }

    sealed record Curve(SheetLine Line, string[] Parameters)
    {
        public Formula? Body { get; set; }

        public bool Visited { get; set; }

        public Formula? FindParameter(string name) =>
            Array.IndexOf(Parameters, name) is var slot and >= 0 ? arguments => arguments[slot] : null;
    }
}
