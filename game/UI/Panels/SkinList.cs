using Framework;

namespace Game;

/// <summary>The shop's grid of the skins of one type, in table order; a tap moves the chosen mark and tells the shop.</summary>
public sealed class SkinList : ListView<SkinCell>
{
    public Action<int>? DelChooseSkin;

    private readonly List<DataSkin> skins = [];

    /// <summary>The rows of the loaded type, in table order.</summary>
    public IReadOnlyList<DataSkin> Skins => skins;

    public void LoadByType(int pType)
    {
        skins.Clear();
        if (TableSkin.Instance is { } table)
        {
            foreach (var row in table.GetAll())
            {
                if (row.SkinType == pType)
                {
                    skins.Add(row);
                }
            }
        }

        LoadData();
    }

    public override int Count() => skins.Count;

    public override void BeforeLoad()
    {
    }

    public override void AfterLoad()
    {
    }

    public override void ConfigCell(SkinCell cell)
    {
        var row = skins[cell.Index];
        cell.DelClick = SelectCell;
        cell.ConfigCell(row);
        cell.SetChosen(row.SkinID == PlayerData.Instance.CurrentSkinID);
    }

    /// <summary>Marks the cell at the pool position as chosen (hidden cells are unmarked too) and passes its skin on.</summary>
    public void SelectCell(int index)
    {
        var cells = Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetChosen(i == index);
        }

        if (index >= 0 && index < skins.Count)
        {
            DelChooseSkin?.Invoke(skins[index].SkinID);
        }
    }
}
