using Engine;

namespace Framework;

/// <summary>Base of the list views: show or hide, and reload with hooks before and after.</summary>
public abstract class IListView : Behaviour
{
    public abstract void Show(bool pShow);

    /// <summary>Runs first in every load.</summary>
    public abstract void BeforeLoad();

    /// <summary>Runs at the end of the frame of a load, after layout has placed the cells.</summary>
    public abstract void AfterLoad();

    public abstract void LoadData();
}
