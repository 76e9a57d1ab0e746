namespace Everward.Model.Tables.Loading;

/// <summary>Binds a property to columns whose name is already taken by another property.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class ColumnAttribute(string name) : Attribute
{
    public string Name => name;
}
