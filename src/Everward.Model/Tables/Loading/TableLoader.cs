/*
 * Builds the game's tables by reflection. The properties of GameTables decide which table classes
 * exist; Load reads the curves, then Create wraps each table's sheets in a RowList and passes it
 * to the table's constructor. Materialize rebuilds a finished table over an array instead.
 */
using System.Reflection;
using Everward.Model.Tables.Formulas;

namespace Everward.Model.Tables.Loading;

/// <summary>Makes every table class of the game from the sheets that carry its name.</summary>
static class TableLoader
{
    public static IReadOnlyList<Type> TableTypes { get; } =
        [.. typeof(GameTables).GetProperties().Select(property => property.PropertyType).Where(typeof(ITable).IsAssignableFrom)];

    public static (Dictionary<Type, ITable> Tables, CurveBook Curves) Load(Func<string, IReadOnlyList<Sheet>> sheetsOf)
    {
        // The curves come first because the formulas of every table are compiled against them.
        var curves = new CurveBook(sheetsOf(GameTables.CurvesName));
        return (TableTypes.ToDictionary(type => type, type => Create(type, sheetsOf(type.Name), curves)), curves);
    }

    /// <summary>The same table over a plain list of all its rows, each worked out once.</summary>
    public static ITable Materialize(ITable table)
    {
        var constructor = table.GetType().GetConstructors().Single();
        // An array of the exact row type is needed, as it must serve as the constructor's
        // IReadOnlyList of that type.
        var rows = Array.CreateInstance(RowTypeOf(constructor), table.Rows.Count);
        var position = 0;
        foreach (var row in table.Rows) rows.SetValue(row, position++);
        return (ITable)constructor.Invoke([rows]);
    }

    static ITable Create(Type table, IReadOnlyList<Sheet> sheets, CurveBook curves)
    {
        var constructor = table.GetConstructors().Single();
        // Without DoNotWrapExceptions a TableException from a bad sheet would arrive inside a
        // TargetInvocationException.
        var rows = typeof(RowList<>).MakeGenericType(RowTypeOf(constructor)).GetConstructors().Single()
            .Invoke(BindingFlags.DoNotWrapExceptions, null, [sheets, curves], null);
        return (ITable)constructor.Invoke([rows]);
    }

    /// <summary>
    /// Relies on the constructor's first parameter being a generic list of the row type.
    /// </summary>
    static Type RowTypeOf(ConstructorInfo table) => table.GetParameters()[0].ParameterType.GenericTypeArguments[0];
}
