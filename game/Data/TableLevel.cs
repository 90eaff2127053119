using Framework;

namespace Game;

/// <summary>The level table; the main screen addresses its rows by position.</summary>
public sealed class TableLevel : TableBase<TableLevel, DataLevel, int>
{
    public override DataLevel? GetData(int pLevelID)
    {
        foreach (var row in mDataList)
        {
            if (row.LevelID == pLevelID)
            {
                return row;
            }
        }

        return null;
    }
}
