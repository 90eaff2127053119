/*
 * Holds one level's values, filled from a sheet row by column position. TableLevel finds rows by
 * LevelID, and LevelType selects the icon, item and collector paths.
 */
using Framework;

namespace Game;

/// <summary>A row of the level table.</summary>
public sealed class DataLevel : DataBase<DataLevel>
{
    public int LevelID;
    public int LevelType;
    /// <summary>
    /// A text key, not display text: the level scene passes it to Texts.Get.
    /// </summary>
    public string Title = string.Empty;
    public int TotalSeconds;
    public int MonsterCount;
    public int ItemCount;
    public int Cost;
    public bool Locked;

    /// <summary>
    /// Columns 0 to 7 must keep this order, since headings are not consulted here.
    /// </summary>
    public override void ParseData(SheetRow pCollection)
    {
        LevelID = CellParse.Int(pCollection[0]);
        LevelType = CellParse.Int(pCollection[1]);
        Title = pCollection[2];
        TotalSeconds = CellParse.Int(pCollection[3]);
        MonsterCount = CellParse.Int(pCollection[4]);
        ItemCount = CellParse.Int(pCollection[5]);
        Cost = CellParse.Int(pCollection[6]);
        Locked = CellParse.Bool(pCollection[7]);
    }
}
