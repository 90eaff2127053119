using Framework;

namespace Game;

/// <summary>The main screen's list of levels, one cell per row of the level table, addressed by row position.</summary>
public sealed class LevelList : ListView<LevelCell>
{
    public override int Count() => TableLevel.Instance?.Count ?? 0;

    public override void BeforeLoad()
    {
    }

    public override void AfterLoad()
    {
    }

    public override void ConfigCell(LevelCell cell)
    {
        cell.DelUnlock = UnlockLevelAt;
        cell.DelEnter = EnterLevelAt;
        if (TableLevel.Instance is { } table)
        {
            cell.ConfigCell(table[cell.Index]);
        }
    }

    private void UnlockLevelAt(int pIndex)
    {
        if (TableLevel.Instance is not { } table)
        {
            return;
        }

        var row = table[pIndex];
        var player = PlayerData.Instance;
        player.UnlockLevel(row.LevelID);
        player.Diamond -= row.Cost; // saves the unlock with the diamonds
        UIUtils.DropDiamond(row.Cost);
        LoadData();
    }

    private static void EnterLevelAt(int pIndex)
    {
        if (TableLevel.Instance is not { } table)
        {
            return;
        }

        GameManager.Instance.LoadGame(table[pIndex]);
    }
}
