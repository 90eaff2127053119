using Engine;
using Framework;

namespace Game;

/// <summary>
/// Turns the authored sheets into the packed assets the game loads. The content import tool
/// writes them; the tests check that the committed assets still match their sheets.
/// </summary>
public static class ContentPacker
{
    public const string SheetsFolder = "Sheets";

    /// <summary>Every packed asset as (path inside the content folder, JSON text).</summary>
    public static IEnumerable<(string File, string Json)> PackAll(string pContentFolder)
    {
        string Sheet(string name) => System.IO.Path.Combine(pContentFolder, SheetsFolder, name);

        var levels = new TableLevel();
        levels.ParseExcel(Sheet("Levels.csv"));
        yield return (TableLevel.TableFolder + nameof(TableLevel) + ".json", ToJson(levels));

        var skins = new TableSkin();
        skins.ParseExcel(Sheet("Skins.csv"));
        yield return (TableSkin.TableFolder + nameof(TableSkin) + ".json", ToJson(skins));

        var language = LanguageSheet.Import(Sheet("Languages.csv"));
        yield return (LanguageConfig.ConfigFolder + typeof(LanguageConfig).FullName + ".json", ToJson(language));
    }

    private static string ToJson(object asset) => Json.ToJson(asset, pretty: true) + "\n";
}
