namespace Everward.Model.Tables.Formulas;

/// <summary>
/// A curve of the tables made ready for code, which works it out again and again, as a price is level by level, without
/// allocating. One caller uses it at a time.
/// </summary>
public sealed class CurveCall
{
    readonly string name;
    readonly Formula body;
    readonly Value[] arguments;

    internal CurveCall(string name, Formula body, int parameters) =>
        (this.name, this.body, arguments) = (name, body, new Value[parameters]);

    /// <exception cref="ArgumentException">The curve takes another number of arguments.</exception>
    public double At(params ReadOnlySpan<double> values)
    {
        if (values.Length != arguments.Length)
            throw new ArgumentException($"'{name}' takes {arguments.Length} arguments, not {values.Length}");
        for (var i = 0; i < values.Length; i++) arguments[i] = values[i];
        return body(arguments).Number;
    }
}
