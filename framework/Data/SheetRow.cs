namespace Framework;

/// <summary>One row of an imported sheet: its cells by column index, as text.</summary>
public sealed class SheetRow(string[] cells)
{
    public int Count => cells.Length;

    /// <summary>The cell's text; a column past the row's end reads as an empty cell.</summary>
    public string this[int pColumn] => (uint)pColumn < (uint)cells.Length ? cells[pColumn] : string.Empty;
}
