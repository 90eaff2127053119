using Framework;

namespace Game;

/// <summary>The level table; the main screen addresses its rows by position.</summary>
public sealed class TableLevel : TableBase<TableLevel, DataLevel, int>
{
    public override DataLevel? GetData(int pLevelID) => FindBy(pLevelID, static row => row.LevelID);
}
