using System.Text.Json.Serialization;
using Engine;

namespace Framework;

/// <summary>
/// A packed data table: typed rows in table order, loaded from "Tables/&lt;type name&gt;" on first use in each world.
/// The rows are filled at authoring time by <see cref="ParseExcel"/> from a sheet.
/// </summary>
public abstract class TableBase<T, U, V> : DataAsset, IJsonOnDeserialized
    where T : TableBase<T, U, V>
    where U : DataBase<U>, new()
{
    public const string TableFolder = "Tables/";

    private static readonly string AssetPath = TableFolder + typeof(T).Name;
    private static readonly RuntimeSlot<T> Slot = new();

    public List<U> mDataList = [];

    /// <summary>The table asset, or null when it is missing (the next access tries again).</summary>
    public static T? Instance => Slot.Value ?? (Slot.Value = Engine.Resources.Load<T>(AssetPath));

    [JsonIgnore]
    public int Count => mDataList.Count;

    /// <summary>The row at the position clamped into the table; an empty table has no row to give.</summary>
    public U this[int pIndex]
    {
        get
        {
            if (pIndex < 0)
            {
                pIndex = 0;
            }
            else if (pIndex > Count - 1)
            {
                pIndex = Count - 1;
            }

            return mDataList[pIndex];
        }
    }

    /// <summary>A new list of the same rows: changing the list leaves the table as it is.</summary>
    public List<U> GetAll() => [.. mDataList];

    public abstract U? GetData(V pID);

    /// <summary>The first row whose key equals the id, or null.</summary>
    protected U? FindBy(V pID, Func<U, V> keyOf)
    {
        var comparer = EqualityComparer<V>.Default;
        foreach (var row in mDataList)
        {
            if (comparer.Equals(keyOf(row), pID))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>A damaged asset's missing list reads as no rows, and its empty row entries are left out.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        mDataList ??= [];
        mDataList.RemoveAll(static row => row is null);
    }

    /// <summary>Authoring-time import: replaces the rows with the data rows of a sheet (row 0 is the header).</summary>
    public void ParseExcel(string pFilePath)
    {
        Log.Info(pFilePath);
        var sheet = ExcelReader.ReadExcel(pFilePath);
        var rows = sheet.RowCount;
        Log.Info($"{typeof(T).Name} columns: {sheet.ColumnCount}, rows: {rows}");
        mDataList = new List<U>(Math.Max(0, rows - 1));
        for (var i = 1; i < rows; i++)
        {
            var row = new U();
            row.ParseData(sheet.Rows[i]);
            mDataList.Add(row);
        }
    }
}
