using Framework;

namespace Game;

/// <summary>The skin table.</summary>
public sealed class TableSkin : TableBase<TableSkin, DataSkin, int>
{
    public override DataSkin? GetData(int pSkinID)
    {
        foreach (var row in mDataList)
        {
            if (row.SkinID == pSkinID)
            {
                return row;
            }
        }

        return null;
    }
}
