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
                columns.Add(name, new(Converters[property.PropertyType], property.SetValue));
            else
                foreach (var language in Enum.GetValues<Language>())
                    columns.Add(name + Languages.Suffixes[(int)language], OneLanguage(property, language));
        }

        return columns;
    }

    static Column OneLanguage(PropertyInfo property, Language language) => new(Converters[typeof(string)],
        (row, text) => property.SetValue(row, ((LocalText)property.GetValue(row)!).With(language, (string)text)));

    static Func<Value, object> ListOf<T>(Func<Value, T> convert) => value => value.Text.Length == 0
        ? CellList<T>.Empty
        : new CellList<T>(Array.ConvertAll(value.Text.Split(','), item => convert(item)));

    static bool ToFlag(Value value) => value.IsText && bool.TryParse(value.Text, out var flag) ? flag : value.Number != 0;

    static double ToFinite(Value value) =>
        double.IsFinite(value.Number) ? value.Number : throw new FormatException($"'{value.Text}' is not a finite number");

    static int ToWhole(Value value) => double.IsInteger(value.Number) && Math.Abs(value.Number) <= int.MaxValue
        ? (int)value.Number
        : throw new FormatException($"'{value.Text}' is not a 32-bit whole number");
}
