using System.Numerics;
using Engine;

namespace Framework;

/// <summary>
/// Cells on horizontal pages inside the scroll view on the same object, snapping to whole pages:
/// a released drag slides to the page nearest to where it was heading, <see cref="NextPage"/> and
/// <see cref="LastPage"/> slide one page, and a <see cref="PageSpot"/> marks the current page.
/// </summary>
public abstract class PageView : Behaviour, IDragStartHandler, IDragEndHandler
{
    /// <summary>A page change has settled (after a jump, or when a slide ends).</summary>
    public Action<int>? OnPageChanged;

    /// <summary>A slide to another page begins.</summary>
    public Action? DelPageScroll;

    /// <summary>A drag ended with its projection before the first or past the last page.</summary>
    public Action? DelDragOut;

    [Serialized] private int countPerPage = 1;

    /// <summary>A slide lasts 1 / SlideSpeed seconds.</summary>
    public float SlideSpeed = 4f;

    /// <summary>How far a released drag is projected beyond the point of release.</summary>
    public float sensitivity = 0.3f;

    public PageSpot? mSpotView;
    public Transform? mCtnPage;
    public SceneObject? mTplPage;
    public SceneObject? mTplCell;

    private readonly List<float> pagePositions = [];
    private readonly List<SceneObject> cellPool = [];
    private readonly List<Transform> pageRoots = [];
    private ScrollView? scroll;
    private int currentPage = -1;
    private int pageCount;
    private bool sliding;
    private bool dragging;
    private float slideTarget;
    private float slideElapsed;
    private float dragStart;

    public int CountPerPage
    {
        get => countPerPage;
        set => countPerPage = Math.Max(1, value);
    }

    public int PageCount => pageCount;

    public int CurrentPage => currentPage;

    public bool IsSliding => sliding;

    public IReadOnlyList<float> PagePositions => pagePositions;

    public IReadOnlyList<SceneObject> Cells => cellPool;

    public IReadOnlyList<Transform> PageRoots => pageRoots;

    public ScrollView? ScrollView => scroll;

    /// <summary>Builds pages and cells for the items and shows the first page (or, kept, the current one).</summary>
    public void LoadData(bool pKeepPage)
    {
        BeforeLoad();
        var count = Math.Max(0, Count());
        var per = CountPerPage;
        pageCount = (count / per) + (count % per > 0 ? 1 : 0);
        var n = Math.Max(1, pageCount);
        var step = n < 2 ? 1f : 1f / (n - 1);
        pagePositions.Clear();
        for (var i = 0; i < n; i++)
        {
            pagePositions.Add(i * step);
        }

        for (var i = 0; i < count; i++)
        {
            ConfigCell(GetCell(i), i);
        }

        for (var i = count; i < cellPool.Count; i++)
        {
            cellPool[i].SetActive(false);
        }

        for (var i = 0; i < pageRoots.Count; i++)
        {
            pageRoots[i].SceneObject.SetActive(i < pageCount);
        }

        mSpotView?.Init(pageCount);
        if (scroll?.Content is { } content)
        {
            UiSystem.Layout(content); // new pages must have their width before positioning
        }

        // A kept page before any page was shown would be -1, which shows nothing: start at page 0.
        var index = pKeepPage && currentPage >= 0 ? Math.Min(currentPage, pageCount - 1) : 0;
        PageTo(Math.Max(0, index), false);
    }

    /// <summary>Goes to a page at once, or by sliding; ignored while a slide runs or out of range.</summary>
    public void PageTo(int pIndex, bool pWithScroll)
    {
        if (sliding || pIndex < 0 || pIndex >= pagePositions.Count)
        {
            return;
        }

        var changed = pIndex != currentPage;
        if (changed)
        {
            currentPage = pIndex;
        }

        if (changed && pWithScroll)
        {
            DelPageScroll?.Invoke();
            StartSlide(currentPage);
        }
        else if (!pWithScroll)
        {
            if (scroll is not null)
            {
                scroll.HorizontalNormalizedPosition = pagePositions[pIndex];
            }

            NotifyPageChanged();
        }
        else
        {
            StartSlide(pIndex);
        }
    }

    public void NextPage()
    {
        if (!sliding && currentPage + 1 < pagePositions.Count)
        {
            currentPage++;
            StartSlide(currentPage);
        }
    }

    public void LastPage()
    {
        if (!sliding && currentPage > 0)
        {
            currentPage--;
            StartSlide(currentPage);
        }
    }

    public virtual void OnBeginDrag(PointerData eventData)
    {
        // A drag takes over from a running slide, so its end can snap again.
        sliding = false;
        dragging = true;
        dragStart = Position;
    }

    public virtual void OnEndDrag(PointerData eventData)
    {
        var position = Position;
        var p = position + ((position - dragStart) * sensitivity);
        var a = Math.Clamp(p, 0f, 1f);
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < pagePositions.Count; i++)
        {
            var d = MathF.Abs(pagePositions[i] - a);
            if (d < best - 1e-6f)
            {
                best = d;
                nearest = i;
            }
        }

        PageTo(nearest, true);
        dragging = false;
        if (p > 1f || p < 0f)
        {
            DelDragOut?.Invoke();
        }
    }

    /// <summary>The number of items.</summary>
    public abstract int Count();

    /// <summary>Runs first in every load.</summary>
    public abstract void BeforeLoad();

    /// <summary>Runs once when the component comes up.</summary>
    public abstract void OnInit();

    /// <summary>Fills one cell.</summary>
    public abstract void ConfigCell(SceneObject cell, int index);

    protected override void OnCreate()
    {
        scroll = GetComponent<ScrollView>();
        OnInit();
    }

    protected override void OnUpdate()
    {
        if (!sliding || dragging)
        {
            return;
        }

        slideElapsed += Time.DeltaTime;
        var t = slideElapsed * SlideSpeed;
        var next = Maths.Lerp(Position, slideTarget, t);
        if (scroll is not null)
        {
            scroll.HorizontalNormalizedPosition = t >= 1f ? slideTarget : next;
        }

        if (t >= 1f)
        {
            sliding = false;
            NotifyPageChanged();
        }
    }

    private float Position => scroll?.HorizontalNormalizedPosition ?? 0f;

    private void StartSlide(int page)
    {
        slideTarget = pagePositions[page];
        dragging = false;
        slideElapsed = 0f;
        sliding = true;
    }

    private void NotifyPageChanged()
    {
        OnPageChanged?.Invoke(currentPage);
        mSpotView?.SetPageIndex(currentPage);
    }

    private SceneObject GetCell(int i)
    {
        SceneObject cell;
        if (i < cellPool.Count)
        {
            cell = cellPool[i];
        }
        else
        {
            cell = Instantiate(mTplCell ?? throw new InvalidOperationException("PageView has no cell template"), GetPageRoot(i));
            cell.Transform.LocalScale = Vector3.One;
            cellPool.Add(cell);
        }

        cell.SetActive(true);
        return cell;
    }

    private Transform GetPageRoot(int i)
    {
        var page = i / CountPerPage;
        Transform root;
        if (page < pageRoots.Count)
        {
            root = pageRoots[page];
        }
        else
        {
            var go = Instantiate(mTplPage ?? throw new InvalidOperationException("PageView has no page template"), mCtnPage);
            root = go.Transform;
            pageRoots.Add(root);
        }

        root.SceneObject.SetActive(true);
        return root;
    }
}
