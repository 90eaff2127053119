namespace Framework;

/// <summary>A row of a data table; fills itself from one sheet row at import time.</summary>
public abstract class DataBase<T> where T : DataBase<T>, new()
{
    public abstract void ParseData(SheetRow pCollection);
}
