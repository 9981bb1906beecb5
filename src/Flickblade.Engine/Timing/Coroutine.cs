using System.Collections.Concurrent;
using System.Collections;

namespace Flickblade.Engine;

/// <summary>A wait of some seconds of game time. Immutable, so a routine may keep one and yield it again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    private static readonly ConcurrentDictionary<float, WaitForSeconds> Kept = new();

    public float seconds { get; } = seconds;

    /// <summary>The wait of this length, made once: a routine that waits a length it is given
    /// shares it instead of making one each time. Keep the lengths few.</summary>
    public static WaitForSeconds Of(float seconds) => Kept.GetOrAdd(seconds, static s => new WaitForSeconds(s));
}

/// <summary>A running routine. Yield null to wait one frame, a <see cref="WaitForSeconds"/> to wait
/// game time, or another coroutine (or a routine, which then starts) to wait until it ends.
/// When it has ended, finished or stopped, a routine that is <see cref="IDisposable"/> is disposed.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    internal Behaviour owner;
    internal IEnumerator routine;
    /// <summary>Started with no handle given out, so its record may serve the next such start.</summary>
    internal bool unheld;
    internal double resumeAtSeconds;
    internal Coroutine? waitingFor;
    internal int lastStepFrame;

    public bool isDone { get; internal set; }

    public void Stop() => isDone = true;
}

internal sealed class CoroutineRunner(FrameClock clock, ILog log)
{
    private readonly List<Coroutine> running = new();
    private readonly Stack<Coroutine> unheldRecords = new();

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine) => Start(owner, routine, unheld: false);

    /// <summary>Starts a routine whose handle nobody keeps: its record is reused once it has ended.</summary>
    public void StartUnheld(Behaviour owner, IEnumerator routine) => Start(owner, routine, unheld: true);

    private Coroutine Start(Behaviour owner, IEnumerator routine, bool unheld)
    {
        var co = unheld ? Record(owner, routine) : new Coroutine(owner, routine);
        if (!owner.isActiveAndEnabled)
        {
            log.Write($"coroutine not started: '{owner.gameObject.name}' is inactive or destroyed");
            co.isDone = true;
            End(co);
            return co;
        }
        running.Add(co);
        Step(co);
        return co;
    }

    private Coroutine Record(Behaviour owner, IEnumerator routine)
    {
        if (!unheldRecords.TryPop(out var co)) return new Coroutine(owner, routine) { unheld = true };
        co.owner = owner;
        co.routine = routine;
        co.resumeAtSeconds = 0;
        co.waitingFor = null;
        co.lastStepFrame = 0;
        co.isDone = false;
        return co;
    }

    /// <summary>Lets an ended routine go: disposed, and an unheld record kept for the next start.</summary>
    private void End(Coroutine co)
    {
        (co.routine as IDisposable)?.Dispose();
        if (co.unheld) unheldRecords.Push(co);
    }

    public void StopAll(Behaviour? owner)
    {
        if (owner == null) return;
        foreach (var co in running)
            if (co.owner == owner) co.isDone = true;
    }

    /// <summary>Steps every routine whose wait is over, each at most once a frame. Routines started
    /// during this phase already ran their first step and wait from the next frame. A routine
    /// waiting on one that ends in this phase resumes in this frame, wherever the two stand in the
    /// list: the pass repeats while a routine ended and another was left waiting.</summary>
    public void RunDue()
    {
        bool ended, waiting;
        do
        {
            ended = waiting = false;
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var co = running[i];
                if (co.isDone) continue;
                if (!co.owner.isActiveAndEnabled) { co.isDone = ended = true; continue; }
                if (co.lastStepFrame == clock.frameCount) continue;
                if (co.waitingFor is { isDone: false }) { waiting = true; continue; }
                if (!clock.Reached(co.resumeAtSeconds)) continue;
                Step(co);
                ended |= co.isDone;
            }
        } while (ended && waiting);
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.isDone) End(co);
            else running[kept++] = co;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Step(Coroutine co)
    {
        co.waitingFor = null;
        co.lastStepFrame = clock.frameCount;
        if (!co.routine.MoveNext())
        {
            co.isDone = true;
            return;
        }
        switch (co.routine.Current)
        {
            case null:
                co.resumeAtSeconds = 0;
                break;
            case WaitForSeconds wait:
                co.resumeAtSeconds = clock.timeSeconds + wait.seconds;
                break;
            case Coroutine other:
                co.waitingFor = other;
                co.resumeAtSeconds = 0;
                break;
            case IEnumerator nested:
                co.waitingFor = Start(co.owner, nested);
                co.resumeAtSeconds = 0;
                break;
            default:
                throw new InvalidOperationException($"a coroutine of '{co.owner.gameObject.name}' yielded {co.routine.Current}; yield null, a WaitForSeconds or a coroutine");
        }
    }
}
