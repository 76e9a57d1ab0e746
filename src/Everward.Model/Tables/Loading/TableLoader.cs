using System.Reflection;
using Everward.Model.Tables.Formulas;

namespace Everward.Model.Tables.Loading;

/// <summary>Makes every table class of the game from the sheets that carry its name.</summary>
static class TableLoader
{
    public static IReadOnlyList<Type> TableTypes { get; } =
        [.. typeof(GameTables).GetProperties().Select(property => property.PropertyType).Where(typeof(ITable).IsAssignableFrom)];

    public static Dictionary<Type, ITable> Load(Func<string, IReadOnlyList<Sheet>> sheetsOf)
    {
        var curves = new CurveBook(sheetsOf(GameTables.CurvesName));
        return TableTypes.ToDictionary(type => type, type => Create(type, sheetsOf(type.Name), curves));
    }

    static ITable Create(Type table, IReadOnlyList<Sheet> sheets, CurveBook curves)
    {
        var constructor = table.GetConstructors().Single();
        var rowType = constructor.GetParameters()[0].ParameterType.GenericTypeArguments[0];
        var rows = typeof(RowList<>).MakeGenericType(rowType).GetConstructors().Single()
            .Invoke(BindingFlags.DoNotWrapExceptions, null, [sheets, curves], null);
        return (ITable)constructor.Invoke([rows]);
    }
}
