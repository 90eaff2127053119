using System.Collections;
using System.Numerics;
using Engine;

namespace Framework;

/// <summary>
/// Fills a container with one cell per item, reusing the cells made before: pool position i always
/// shows item i; surplus cells are hidden, never destroyed. Scrolling and layout belong to the
/// container (a scroll view with a list layout), which shows the cells in child order.
/// </summary>
public abstract class ListView<T> : IListView where T : ListCell
{
    /// <summary>Template of one cell; it carries a T.</summary>
    public SceneObject? mTplCell;

    /// <summary>Where cells are created.</summary>
    public Transform? mCtnCells;

    private List<T>? pool;

    /// <summary>Every cell made so far, shown or hidden, in pool order.</summary>
    public IReadOnlyList<T> Cells => pool ?? (IReadOnlyList<T>)[];

    public override void Show(bool pShow) => SceneObject.SetActive(pShow);

    public override void LoadData()
    {
        BeforeLoad();
        pool ??= [];
        for (var index = 0; index < Count(); index++)
        {
            T cell;
            if (index < pool.Count)
            {
                cell = pool[index];
            }
            else
            {
                cell = CreateCell();
                pool.Add(cell);
            }

            cell.SceneObject.SetActive(true);
            cell.SetIndex(index);
            ConfigCell(cell);
        }

        HideSurplusCells();
        StartRoutine(DelayOver());
    }

    /// <summary>Fills one cell from the item at its index.</summary>
    public abstract void ConfigCell(T cell);

    /// <summary>The number of items.</summary>
    public abstract int Count();

    private T CreateCell()
    {
        if (mTplCell is null || mCtnCells is null)
        {
            throw new InvalidOperationException($"{GetType().Name} has no cell template or container");
        }

        var go = Instantiate(mTplCell, mCtnCells);
        go.Transform.LocalScale = Vector3.One;
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"the cell template of {GetType().Name} has no {typeof(T).Name}");
    }

    private void HideSurplusCells()
    {
        for (var i = Math.Max(0, Count()); i < pool!.Count; i++)
        {
            pool[i].SceneObject.SetActive(false);
        }
    }

    private IEnumerator DelayOver()
    {
        yield return WaitFrameEnd.Instance;
        AfterLoad();
    }
}
