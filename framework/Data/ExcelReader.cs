using nietras.SeparatedValues;

namespace Framework;

/// <summary>
/// Reads an authored sheet saved as CSV (UTF-8, comma-separated, quoted cells unescaped). Used at
/// authoring time only, by the table importer; the running game reads the packed tables.
/// </summary>
public static class ExcelReader
{
    public static Sheet ReadExcel(string pFilePath)
    {
        var rows = new List<SheetRow>();
        var columns = 0;
        using var reader = Sep.Reader(o => o with
        {
            HasHeader = false,
            Unescape = true,
            DisableColCountCheck = true,
            Sep = new Sep(','),
        }).FromFile(pFilePath);
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var i = 0; i < cells.Length; i++)
            {
                cells[i] = row[i].ToString();
            }

            // Spreadsheet programs leave fully empty lines at the end of a sheet; they are not rows.
            if (cells.Length == 1 && cells[0].Length == 0)
            {
                continue;
            }

            columns = Math.Max(columns, cells.Length);
            rows.Add(new SheetRow(cells));
        }

        return new Sheet(rows, columns);
    }
}
