using System.Globalization;
using System.Numerics;
using Engine;

namespace Framework;

/// <summary>Small general operations; no state.</summary>
public static class Utils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Hides the object now and shows it again after the delay in game time.</summary>
    public static void DelayShowObject(SceneObject pGob, float pDelay)
    {
        pGob.SetActive(false);
        TimerManager.Instance.Schedule(() => SetActiveIfAlive(pGob, true), pDelay, 1, false);
    }

    /// <summary>Hides the object after the delay in game time.</summary>
    public static void DelayHideObject(SceneObject pGob, float pDelay) =>
        TimerManager.Instance.Schedule(() => SetActiveIfAlive(pGob, false), pDelay, 1, false);

    /// <summary>Whole seconds since 1970-01-01 00:00:00 of the date's clock reading, with no time-zone conversion.</summary>
    public static long DateToTimestamp(DateTime pDate) => (pDate.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime TimestampToDate(long tTimestamp) => new(Epoch.Ticks + (tTimestamp * TimeSpan.TicksPerSecond), DateTimeKind.Unspecified);

    /// <summary>An index in [0, pTotalCount) not in the mask list, drawn evenly, then added to the list.</summary>
    public static int GetRandomIndex(int pTotalCount, List<int> pMaskList)
    {
        var candidates = new List<int>(pTotalCount);
        for (var i = 0; i < pTotalCount; i++)
        {
            if (!pMaskList.Contains(i))
            {
                candidates.Add(i);
            }
        }

        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("no index left to draw");
        }

        var index = candidates[Rng.Range(0, candidates.Count)];
        pMaskList.Add(index);
        return index;
    }

    /// <summary>Points every pDelta from the start toward the end, the last within pDelta of the end; neither end included.</summary>
    public static List<Vector3> GenerateSmoothPoints(Vector3 pStartP, Vector3 pEndP, float pDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pDelta);
        var points = new List<Vector3>();
        var distance = Vector3.Distance(pStartP, pEndP);
        if (distance <= pDelta)
        {
            return points;
        }

        var direction = (pEndP - pStartP) / distance;
        for (var step = 1; ; step++)
        {
            var along = step * pDelta;
            var point = pStartP + (direction * along);
            points.Add(point);
            if (distance - along <= pDelta)
            {
                return points;
            }
        }
    }

    public static string CentToDollar(int pCent, int pFloatCount) =>
        NumberFormats.CurrencyPrefix + (pCent * 0.01f).ToString(NumberFormats.FixedPointWith(pFloatCount), CultureInfo.InvariantCulture);

    /// <summary>Wraps into [pOffset, pOffset + 360]; both ends can occur.</summary>
    public static float Clamp360(float pOriginal, float pOffset)
    {
        var v = pOriginal;
        while (v < pOffset)
        {
            v += 360f;
        }

        while (v > pOffset + 360f)
        {
            v -= 360f;
        }

        return v;
    }

    /// <summary>Sets the time scale, with the fixed physics step following it.</summary>
    public static void SetGameSpeed(float pSpeed)
    {
        Time.TimeScale = pSpeed;
        Time.FixedDeltaTime = Time.TimeScale * 0.02f;
    }

    public static void NormalizeObject(SceneObject pGob)
    {
        var t = pGob.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>Destroys every direct child (removed at the end of the frame).</summary>
    public static void DestoryAllChildren(Transform pCtn)
    {
        var children = new List<SceneObject>(pCtn.ChildCount);
        for (var i = 0; i < pCtn.ChildCount; i++)
        {
            children.Add(pCtn.GetChild(i).SceneObject);
        }

        foreach (var child in children)
        {
            EngineObject.Destroy(child);
        }
    }

    /// <summary>Creates the folders of a relative file path under a root; the last part is the file and is not created.</summary>
    public static void CheckDirectory(string tRootPath, string tSubPath)
    {
        var parts = tSubPath.Split('/');
        if (parts.Length < 2)
        {
            return;
        }

        var path = tRootPath;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            path = Path.Combine(path, parts[i]);
            if (!Directory.Exists(path))
            {
                Directory.CreateDirectory(path);
            }
        }
    }

    /// <summary>Length in seconds of the controller's first clip of exactly that name; 0 when there is none.</summary>
    public static float GetClipLength(Animator? pAnimator, string pClipName)
    {
        var controller = pAnimator == null ? null : pAnimator.Controller;
        if (controller is null)
        {
            return 0f;
        }

        foreach (var clip in controller.AnimationClips)
        {
            if (clip.Name == pClipName)
            {
                return clip.Length;
            }
        }

        return 0f;
    }

    /// <summary>Every T on the parent and below, inactive included, parent's own first.</summary>
    public static List<T> GetChildList<T>(Transform pParent) where T : class =>
        pParent.SceneObject.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>For each direct child in order, its T, or null where it has none.</summary>
    public static List<T?> GetChildListFirstLayer<T>(Transform pParent) where T : class
    {
        var list = new List<T?>(pParent.ChildCount);
        for (var i = 0; i < pParent.ChildCount; i++)
        {
            list.Add(pParent.GetChild(i).SceneObject.GetComponent<T>());
        }

        return list;
    }

    // A scene change clears the timers, but an object destroyed some other way must not be touched.
    private static void SetActiveIfAlive(SceneObject pGob, bool active)
    {
        if (pGob)
        {
            pGob.SetActive(active);
        }
    }
}
