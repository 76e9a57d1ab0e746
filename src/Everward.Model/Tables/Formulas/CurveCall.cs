using System.Buffers;

namespace Everward.Model.Tables.Formulas;

/// <summary>
/// A curve of the tables made ready for code, which works it out again and again, as a price is level by level, without
/// allocating. The tables keep one for each curve, which games on several threads share.
/// </summary>
public sealed class CurveCall
{
    readonly string name;
    readonly Formula body;
    readonly int parameters;

    internal CurveCall(string name, Formula body, int parameters) => (this.name, this.body, this.parameters) = (name, body, parameters);

    /// <exception cref="ArgumentException">The curve takes another number of arguments.</exception>
    public double At(params ReadOnlySpan<double> values)
    {
        if (values.Length != parameters)
            throw new ArgumentException($"'{name}' takes {parameters} arguments, not {values.Length}");

        // Borrowed for the call, so that each caller has arguments of its own; the body reads them by their place and
        // keeps none, so that the extra room of a borrowed array is never seen.
        var arguments = ArrayPool<Value>.Shared.Rent(parameters);
        try
        {
            for (var i = 0; i < values.Length; i++) arguments[i] = values[i];
            return body(arguments).Number;
        }
        finally
        {
            ArrayPool<Value>.Shared.Return(arguments);
        }
    }
}
