// Each test boots a world of its own, so the test classes run in parallel; those that open the
// one window or audio device a process has share the window collection, which runs alone.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
