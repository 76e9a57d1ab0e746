using System.Reflection;
using Everward.Model.Numbers;
using Everward.Model.Tables.Formulas;

namespace Everward.Model.Tables.Loading;

/// <summary>How the cells of one column are converted, and where in a row they go.</summary>
sealed record Column(Func<Value, object> Convert, Action<object, object> Assign)
{
    static readonly Dictionary<Type, Func<Value, object>> Converters = new()
    {
        [typeof(string)] = value => value.Text.Replace(@"\n", "\n"),
        [typeof(bool)] = value => ToFlag(value),
        [typeof(int)] = value => ToWhole(value),
        [typeof(float)] = value => (float)ToFinite(value),
        [typeof(double)] = value => ToFinite(value),
        [typeof(BigDouble)] = value => value.IsText ? BigDouble.Parse(value.Text) : (BigDouble)ToFinite(value),
        [typeof(IReadOnlyList<string>)] = ListOf(item => item.Text),
        [typeof(IReadOnlyList<int>)] = ListOf(ToWhole),
        [typeof(IReadOnlyList<float>)] = ListOf(item => (float)ToFinite(item)),
        [typeof(IReadOnlyList<double>)] = ListOf(ToFinite),
    };

    /// <summary>The columns of a row type by name: one per settable property, four per <see cref="LocalText"/>.</summary>
    public static Dictionary<string, Column> AllOf(Type row)
    {
        var columns = new Dictionary<string, Column>();
        foreach (var property in row.GetProperties().Where(property => property.SetMethod is { IsPublic: true }))
        {
            var name = property.GetCustomAttribute<ColumnAttribute>()?.Name ?? property.Name;
            if (property.PropertyType != typeof(LocalText))
                columns.Add(name, new(ConverterOf(property.PropertyType), property.SetValue));
            else
                foreach (var language in Enum.GetValues<Language>())
                    columns.Add(name + Languages.Suffixes[(int)language], OneLanguage(property, language));
        }

        return columns;
    }

    static Column OneLanguage(PropertyInfo property, Language language) => new(ConverterOf(typeof(string)),
        (row, text) => property.SetValue(row, ((LocalText)property.GetValue(row)!).With(language, (string)text)));

    /// <summary>
    /// A column's own converter. Texts and lists come out as the same object as last time when the cell reads the same, so
    /// that the rows of a ladder share what they have in common rather than each holding a copy.
    /// </summary>
    static Func<Value, object> ConverterOf(Type type)
    {
        var convert = Converters[type];
        if (type.IsValueType) return convert;
        Converted? last = null;
        return value =>
        {
            var text = value.Text;
            if (last is { } seen && seen.Text == text) return seen.Made;
            var made = convert(value);
            last = new(text, made);
            return made;
        };
    }

    static Func<Value, object> ListOf<T>(Func<Value, T> convert) => value => value.Text.Length == 0
        ? CellList<T>.Empty
        : new CellList<T>(Array.ConvertAll(value.Text.Split(','), item => convert(item)));

    static bool ToFlag(Value value) => value.IsText && bool.TryParse(value.Text, out var flag) ? flag : value.Number != 0;

    static double ToFinite(Value value) =>
        double.IsFinite(value.Number) ? value.Number : throw new FormatException($"'{value.Text}' is not a finite number");

    static int ToWhole(Value value) => double.IsInteger(value.Number) && Math.Abs(value.Number) <= int.MaxValue
        ? (int)value.Number
        : throw new FormatException($"'{value.Text}' is not a 32-bit whole number");

    sealed record Converted(string Text, object Made);
}
