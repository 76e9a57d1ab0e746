/*
 * Turns formula text into a delegate that can be run many times. Parse cuts the text into a queue
 * of tokens, which Expression and Operand consume by recursive descent while they nest closures.
 * Unknown names and bad syntax fail during parsing, but a text that is not a number fails only
 * when the formula runs.
 */
using System.Text.RegularExpressions;

namespace Everward.Model.Tables.Formulas;

/// <summary>Compiles arithmetic over numbers, 'texts', variables, built-in functions and named curves.</summary>
sealed partial class FormulaParser(Queue<string> tokens, Func<string, Formula?> variables, CurveBook curves)
{
    const int PowerRank = 4;

    /// <summary>
    /// A higher rank binds tighter. Comparisons give 1 or 0, and "=" compares as text only if both
    /// sides are texts, so '5' = 5 holds.
    /// </summary>
    static readonly Dictionary<string, (int Rank, Func<Value, Value, Value> Apply)> Operators = new()
    {
        ["="] = (1, (a, b) => a.IsText && b.IsText ? a.Text == b.Text : a.Number == b.Number),
        ["<"] = (1, (a, b) => a.Number < b.Number),
        [">"] = (1, (a, b) => a.Number > b.Number),
        ["<="] = (1, (a, b) => a.Number <= b.Number),
        [">="] = (1, (a, b) => a.Number >= b.Number),
        ["&"] = (2, (a, b) => a.Text + b.Text),
        ["+"] = (2, (a, b) => a.Number + b.Number),
        ["-"] = (2, (a, b) => a.Number - b.Number),
        ["*"] = (3, (a, b) => a.Number * b.Number),
        ["/"] = (3, (a, b) => a.Number / b.Number),
        ["%"] = (3, (a, b) => a.Number % b.Number),
        ["^"] = (PowerRank, (a, b) => Math.Pow(a.Number, b.Number)),
    };

    /// <exception cref="FormatException">The text is not a formula, or uses a name that is not known.</exception>
    public static Formula Parse(string text, Func<string, Formula?> variables, CurveBook curves)
    {
        var tokens = new Queue<string>(TokenPattern().Matches(text).Select(match => match.Value));
        var formula = new FormulaParser(tokens, variables, curves).Expression();
        // The parser drains this same queue, so a token still in it was never understood: "1 2"
        // fails at the 2.
        return tokens.TryPeek(out var rest) ? throw new FormatException($"'{rest}' is not expected in '{text}'") : formula;
    }

    Formula Expression(int lowestRank = 0)
    {
        var result = Operand();
        while (tokens.TryPeek(out var symbol) && Operators.TryGetValue(symbol, out var op) && op.Rank >= lowestRank)
        {
            tokens.Dequeue();
            // The right side takes only tighter operators, so 8-3-2 is (8-3)-2 = 3. A power admits
            // its own rank and groups to the right: 2^3^2 is 2^9 = 512.
            var (left, right, apply) = (result, Expression(op.Rank == PowerRank ? PowerRank : op.Rank + 1), op.Apply);
            result = arguments => apply(left(arguments), right(arguments));
        }

        return result;
    }

    /// <summary>
    /// Order matters: Accept in the guard consumes the bracket, and a variable hides a curve of the
    /// same name. Negation takes in powers, so -2^2 is -4.
    /// </summary>
    Formula Operand() => (tokens.TryDequeue(out var token) ? token : throw new FormatException("the formula ends early")) switch
    {
        "-" => Negate(Expression(PowerRank)),
        "(" => Closed(Expression()),
        ['\'', .. var text, '\''] => Constant(text),
        [>= '0' and <= '9', ..] => Constant(((Value)token).Number),
        _ when Accept("(") => Call(token),
        _ => variables(token) ?? curves.Call(token, []) ?? throw new FormatException($"'{token}' is not a column or curve"),
    };

    Formula Call(string name)
    {
        var arguments = new List<Formula>();
        do arguments.Add(Expression());
        while (Accept(","));
        // Curves come first, so a curve hides a built-in function of the same name.
        return Closed(curves.Call(name, [.. arguments]) ?? Functions.Call(name, [.. arguments]));
    }

    Formula Closed(Formula inner) => Accept(")") ? inner : throw new FormatException("a ')' is missing");

    bool Accept(string symbol) => tokens.TryPeek(out var next) && next == symbol && tokens.TryDequeue(out _);

    static Formula Constant(Value value) => _ => value;

    static Formula Negate(Formula inner) => arguments => -inner(arguments).Number;

    /// <summary>
    /// The last alternative takes any other visible character, so a stray symbol reaches the parser
    /// and is reported instead of being skipped.
    /// </summary>
    [GeneratedRegex(@"[0-9]+(\.[0-9]+)?([eE][-+]?[0-9]+)?|\w+|'[^']*'|[<>]=|\S")]
    private static partial Regex TokenPattern();
}
