/*
 * Finds a skin row by its SkinID, not by its position.
 */
using Framework;

namespace Game;

/// <summary>The skin table.</summary>
public sealed class TableSkin : TableBase<TableSkin, DataSkin, int>
{
    public override DataSkin? GetData(int pSkinID) => FindBy(pSkinID, static row => row.SkinID);
}
