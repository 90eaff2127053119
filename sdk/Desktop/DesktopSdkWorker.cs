/*
 * Runs posted jobs one at a time on a single background thread, ordered by due time and then by
 * posting order. Post puts a job in the queue and wakes the thread; Run sleeps until the earliest
 * job is due, takes it out under the lock and runs it outside the lock, so a job may itself call
 * Post. The queue and both flags are guarded by one monitor, which WaitIdle also waits on. Dispose
 * drops what is still queued and ends the loop.
 */
using System.Diagnostics;
using Engine;

namespace Sdk.Desktop;

/// <summary>The stand-in SDK's own thread: runs posted jobs in order, delayed ones when due.</summary>
internal sealed class DesktopSdkWorker : IDisposable
{
    private const double MaxWaitSeconds = 3600;

    private readonly object gate = new();
    /// <summary>
    /// Tuples compare Due first, then Seq, so two jobs due on the same tick run in the order they
    /// were posted.
    /// </summary>
    private readonly PriorityQueue<Action, (long Due, long Seq)> jobs = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private long sequence;
    private bool running;
    private bool stopping;

    public DesktopSdkWorker()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "PublisherSdk" };
        thread.Start();
    }

    public int ManagedThreadId => thread.ManagedThreadId;

    /// <summary>
    /// Can be called from any thread; once Dispose has begun, the job is dropped silently.
    /// </summary>
    public void Post(Action job, TimeSpan delay = default)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            jobs.Enqueue(job, (DueAt(delay), sequence++));
            // Wakes the worker even when it is already waiting for a later job, since the new one
            // may be due sooner.
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every posted job (delayed ones included) has run; false on time-out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var end = clock.Elapsed + timeout;
        lock (gate)
        {
            // A job leaves the queue before it runs, so an empty queue alone does not mean idle.
            // Called from inside a job, this could only time out, as running stays true.
            while (jobs.Count > 0 || running)
            {
                var left = end - clock.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }

            return true;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            jobs.Clear();
            Monitor.PulseAll(gate);
        }

        // A job may dispose its own worker; joining there would make the thread wait for itself.
        if (Environment.CurrentManagedThreadId != thread.ManagedThreadId)
        {
            thread.Join(TimeSpan.FromSeconds(2));
        }
    }

    // Saturates instead of wrapping round, so a far-off job never comes due at once.
    private long DueAt(TimeSpan delay)
    {
        var now = clock.ElapsedTicks;
        var ticks = delay.TotalSeconds * Stopwatch.Frequency;
        // At 10,000,000 ticks a second, a delay of 0.3 s adds 3,000,000 to the current reading.
        return ticks >= long.MaxValue - now ? long.MaxValue : now + (long)ticks;
    }

    private void Run()
    {
        while (true)
        {
            Action job;
            lock (gate)
            {
                while (true)
                {
                    if (stopping)
                    {
                        return;
                    }

                    if (jobs.TryPeek(out _, out var key))
                    {
                        var wait = key.Due - clock.ElapsedTicks;
                        if (wait <= 0)
                        {
                            // Dequeued and marked running under one lock, so WaitIdle cannot see a
                            // gap between the two.
                            job = jobs.Dequeue();
                            running = true;
                            break;
                        }

                        // The monitor takes at most ~24 days; a later job is waited for in steps.
                        Monitor.Wait(gate, TimeSpan.FromSeconds(Math.Min((double)wait / Stopwatch.Frequency, MaxWaitSeconds)));
                    }
                    else
                    {
                        Monitor.Wait(gate);
                    }
                }
            }

            try
            {
                job();
            }
            catch (Exception e)
            {
                // A listener that fails is the game's fault; the SDK keeps going.
                Log.Error("publisher SDK (desktop): a listener failed: " + e);
            }
            finally
            {
                lock (gate)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
