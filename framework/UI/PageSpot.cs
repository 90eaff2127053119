using System.Numerics;
using Engine;

namespace Framework;

/// <summary>A row of page dots; the first child of each dot is its "current page" mark.</summary>
public sealed class PageSpot : Behaviour
{
    /// <summary>Template of one dot.</summary>
    public SceneObject? mTplSpot;

    private readonly List<SceneObject> marks = [];
    private readonly List<SceneObject> pool = [];
    private int total;

    public int Total => total;

    public IReadOnlyList<SceneObject> Dots => pool;

    /// <summary>Shows <paramref name="pTotalCount"/> dots, reusing the ones made before.</summary>
    public void Init(int pTotalCount)
    {
        total = Math.Max(0, pTotalCount);
        marks.Clear();
        for (var i = 0; i < total; i++)
        {
            SceneObject dot;
            if (i < pool.Count)
            {
                dot = pool[i];
            }
            else
            {
                if (mTplSpot is null)
                {
                    throw new InvalidOperationException("PageSpot has no dot template");
                }

                dot = Instantiate(mTplSpot, Transform);
                dot.Transform.LocalScale = Vector3.One;
                pool.Add(dot);
            }

            dot.SetActive(true);
            if (dot.Transform.ChildCount > 0)
            {
                marks.Add(dot.Transform.GetChild(0).SceneObject);
            }
        }

        for (var i = total; i < pool.Count; i++)
        {
            pool[i].SetActive(false);
        }
    }

    /// <summary>Shows only the mark of the given dot; an index outside shows none.</summary>
    public void SetPageIndex(int pCurrentIndex)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            marks[i].SetActive(i == pCurrentIndex);
        }
    }
}
