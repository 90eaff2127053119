namespace Framework;

/// <summary>The rows of one sheet (row 0 is the header) with its column and row counts.</summary>
public sealed class Sheet(IReadOnlyList<SheetRow> rows, int columnCount)
{
    public IReadOnlyList<SheetRow> Rows { get; } = rows;

    public int ColumnCount { get; } = columnCount;

    public int RowCount => Rows.Count;
}
