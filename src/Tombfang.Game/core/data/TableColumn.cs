using System.Reflection;

namespace Tombfang.Game.Core;

public enum ColumnKind { Integer, Real, Text, Flag }

/// <summary>One column a row class reads: a public field named exactly as the column.</summary>
public sealed class TableColumn
{
    public string name { get; }
    public ColumnKind kind { get; }
    internal FieldInfo field { get; }

    internal TableColumn(FieldInfo field)
    {
        this.field = field;
        name = field.Name;
        kind = KindOf(field);
    }

    /// <summary>The word the type line of a table file uses for this column.</summary>
    public string typeWord => kind switch
    {
        ColumnKind.Integer => "int",
        ColumnKind.Real => "float",
        ColumnKind.Flag => "flag",
        _ => "string",
    };

    internal void read(object row, string cell)
    {
        switch (kind)
        {
            case ColumnKind.Integer: field.SetValue(row, CellReader.readInt(cell)); break;
            case ColumnKind.Real: field.SetValue(row, CellReader.readReal(cell)); break;
            case ColumnKind.Flag: field.SetValue(row, CellReader.readFlag(cell)); break;
            default: field.SetValue(row, cell); break;
        }
    }

    /// <summary>The columns of a row class in declaration order, which is the order they are read in.</summary>
    public static IReadOnlyList<TableColumn> of(Type rowType) =>
        rowType.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => new TableColumn(f))
            .ToArray();

    private static ColumnKind KindOf(FieldInfo f)
    {
        if (f.FieldType == typeof(int)) return ColumnKind.Integer;
        if (f.FieldType == typeof(float)) return ColumnKind.Real;
        if (f.FieldType == typeof(bool)) return ColumnKind.Flag;
        if (f.FieldType == typeof(string)) return ColumnKind.Text;
        throw new InvalidOperationException(
            $"{f.DeclaringType?.Name}.{f.Name}: a table column must be int, float, bool or string, not {f.FieldType.Name}");
    }
}
