namespace Framework;

/// <summary>
/// Authoring-time import of the language sheet: a header of "Key" and language names
/// (English, Chinese, Japanese), then one row per key. An empty cell gives no text in that language.
/// </summary>
public static class LanguageSheet
{
    public static LanguageConfig Import(string pFilePath)
    {
        var sheet = ExcelReader.ReadExcel(pFilePath);
        if (sheet.RowCount == 0)
        {
            throw new InvalidDataException($"{pFilePath}: the language sheet is empty");
        }

        var header = sheet.Rows[0];
        var columns = new List<(int Column, LanguageConfig.LanguageType Lang)>();
        for (var c = 1; c < header.Count; c++)
        {
            var name = header[c].Trim();
            // Spreadsheet programs leave empty columns at the right edge; they hold no language.
            if (name.Length == 0)
            {
                continue;
            }

            // By name only: a number would parse as a language too, and a second column of a
            // language would never be read.
            if (!Enum.TryParse<LanguageConfig.LanguageType>(name, ignoreCase: false, out var lang) || !Enum.IsDefined(lang) || lang.ToString() != name)
            {
                throw new InvalidDataException($"{pFilePath}: column {c} '{header[c]}' is not a language");
            }

            if (columns.Exists(col => col.Lang == lang))
            {
                throw new InvalidDataException($"{pFilePath}: column {c} repeats the language {lang}");
            }

            columns.Add((c, lang));
        }

        var config = new LanguageConfig();
        for (var r = 1; r < sheet.RowCount; r++)
        {
            var row = sheet.Rows[r];
            if (row[0].Length == 0)
            {
                continue; // a line of empty cells, not a key
            }

            var texts = new List<LangString>(columns.Count);
            foreach (var (column, lang) in columns)
            {
                if (row[column].Length > 0)
                {
                    texts.Add(new LangString { LangType = lang, LString = row[column] });
                }
            }

            config.Items.Add(new LanguageItem { Key = row[0], LangStrs = [.. texts] });
        }

        return config;
    }
}
