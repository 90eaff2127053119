using Framework;

namespace Game;

/// <summary>A row of the skin table.</summary>
public sealed class DataSkin : DataBase<DataSkin>
{
    /// <summary><see cref="UnlockType"/>: bought with coins for <see cref="Price"/>.</summary>
    public const int UnlockByCoins = 0;

    /// <summary><see cref="UnlockType"/>: unlocked by watching a rewarded advert.</summary>
    public const int UnlockByAdvert = 1;

    public int SkinID;
    public int SkinType;
    public int UnlockType;
    public int Price;

    public override void ParseData(SheetRow pCollection)
    {
        SkinID = CellParse.Int(pCollection[0]);
        SkinType = CellParse.Int(pCollection[1]);
        UnlockType = CellParse.Int(pCollection[2]);
        Price = CellParse.Int(pCollection[3]);
    }
}
