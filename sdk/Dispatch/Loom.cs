using Engine;

namespace Sdk;

/// <summary>
/// Carries work from any thread to the main thread: queued actions run in the dispatcher's
/// per-frame step, at once or after a delay on the game clock. Each queue is its own lock; a
/// batch is copied out under the lock and run outside it. Also runs actions on pool threads,
/// at most <see cref="maxThreads"/> at a time.
/// </summary>
public sealed class Loom : Behaviour
{
    public const string ObjectName = "Loom";

    public const int maxThreads = 8;

    private readonly List<NoDelayedQueueItem> actions = [];
    private readonly List<DelayedQueueItem> delayed = [];
    private readonly List<NoDelayedQueueItem> currentActions = [];
    private readonly List<DelayedQueueItem> currentDelayed = [];
    private readonly Predicate<DelayedQueueItem> isDue;
    private float dueClock;

    public Loom() => isDue = item => item.time <= dueClock;

    public static Loom? Current
    {
        get
        {
            Initialize();
            return SdkState.Get<LoomState>().Current;
        }
    }

    /// <summary>Number of <see cref="RunAsync"/> actions running.</summary>
    public static int RunningActions => Volatile.Read(ref SdkState.Get<LoomState>().NumThreads);

    /// <summary>Creates the dispatcher on a persistent object; only on the main thread of a running game.</summary>
    public static void Initialize()
    {
        var state = SdkState.Get<LoomState>();
        if (state.Initialized)
        {
            return;
        }

        // Scene objects are main-thread work; another thread must not create the dispatcher.
        if (!Application.IsPlaying || !Runtime.IsMainThread)
        {
            return;
        }

        state.Initialized = true;
        var go = new SceneObject(ObjectName);
        state.Current = go.AddComponent<Loom>();
        KeepAcrossLoads(go);
    }

    public static void QueueOnMainThread(Action<object?> taction, object? tparam) => QueueOnMainThread(taction, tparam, 0f);

    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time)
    {
        var loom = Current;
        if (loom is null)
        {
            return;
        }

        if (time != 0f)
        {
            // The game clock is main-thread state: delayed items are queued from the main thread.
            var due = Time.GameTime + time;
            lock (loom.delayed)
            {
                loom.delayed.Add(new DelayedQueueItem(due, taction, tparam));
            }
        }
        else
        {
            lock (loom.actions)
            {
                loom.actions.Add(new NoDelayedQueueItem(taction, tparam));
            }
        }
    }

    /// <summary>Runs the action on a pool thread once a place is free, waiting on the caller's thread until then.</summary>
    public static Thread? RunAsync(Action a)
    {
        Initialize();
        var state = SdkState.Get<LoomState>();
        while (true)
        {
            var taken = Volatile.Read(ref state.NumThreads);
            if (taken >= maxThreads)
            {
                Thread.Sleep(100);
                continue;
            }

            if (Interlocked.CompareExchange(ref state.NumThreads, taken + 1, taken) == taken)
            {
                break;
            }
        }

        ThreadPool.QueueUserWorkItem(RunQueuedAction, (state, a), preferLocal: false);
        return null;
    }

    private static void RunQueuedAction((LoomState State, Action Action) work)
    {
        try
        {
            work.Action();
        }
        catch
        {
            // A pool action's failure is its own; the place is freed all the same.
        }
        finally
        {
            Interlocked.Decrement(ref work.State.NumThreads);
        }
    }

    public void PelnuGamesInit() { }

    protected override void OnCreate()
    {
        var state = SdkState.Get<LoomState>();
        state.Current = this;
        state.Initialized = true;
    }

    protected override void OnDisabled()
    {
        var state = SdkState.Get<LoomState>();
        if (state.Current == this)
        {
            state.Current = null;
        }
    }

    protected override void OnUpdate()
    {
        if (actions.Count > 0)
        {
            lock (actions)
            {
                currentActions.Clear();
                currentActions.AddRange(actions);
                actions.Clear();
            }

            // A failing action ends the step; the rest of the batch is dropped with it.
            for (var i = 0; i < currentActions.Count; i++)
            {
                currentActions[i].action(currentActions[i].param);
            }

            currentActions.Clear();
        }

        if (delayed.Count == 0)
        {
            return;
        }

        lock (delayed)
        {
            currentDelayed.Clear();
            dueClock = Time.GameTime;
            for (var i = 0; i < delayed.Count; i++)
            {
                if (isDue(delayed[i]))
                {
                    currentDelayed.Add(delayed[i]);
                }
            }

            delayed.RemoveAll(isDue);
        }

        for (var i = 0; i < currentDelayed.Count; i++)
        {
            currentDelayed[i].action(currentDelayed[i].param);
        }

        currentDelayed.Clear();
    }
}
