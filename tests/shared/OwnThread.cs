using System.Runtime.ExceptionServices;

namespace Flickblade.Tests;

/// <summary>Runs a test that counts its thread's allocations on a thread that runs nothing else.
/// The runner's threads are the thread pool's: on a loaded machine a pool thread's own count grew
/// by kilobytes inside windows that allocate nothing (a bare loop included), which the same loop
/// on a thread of its own, beside it, never showed. The whole test runs there, its warm-up too,
/// so that what the warm-up made for the thread (its caches) is there for the window.</summary>
public static class OwnThread
{
    public static void Run(Action test)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try { test(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }) { Name = "allocation test" };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
