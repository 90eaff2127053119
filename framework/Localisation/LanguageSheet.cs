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
            if (!Enum.TryParse<LanguageConfig.LanguageType>(header[c].Trim(), ignoreCase: false, out var lang))
            {
                throw new InvalidDataException($"{pFilePath}: column {c} '{header[c]}' is not a language");
            }

            columns.Add((c, lang));
        }

        var config = new LanguageConfig();
        for (var r = 1; r < sheet.RowCount; r++)
        {
            var row = sheet.Rows[r];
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
