using System.Collections;

namespace Flickblade.Engine;

/// <summary>A wait of some seconds of game time. Immutable, so a routine may keep one and yield it again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>A running routine. Yield null to wait one frame, a <see cref="WaitForSeconds"/> to wait
/// game time, or another coroutine (or a routine, which then starts) to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    internal readonly Behaviour owner;
    internal readonly IEnumerator routine;
    internal double resumeAtSeconds;
    internal Coroutine? waitingFor;
    internal int lastStepFrame;

    public bool isDone { get; internal set; }

    public void Stop() => isDone = true;
}

internal sealed class CoroutineRunner(FrameClock clock, ILog log)
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.isActiveAndEnabled)
        {
            log.Write($"coroutine not started: '{owner.gameObject.name}' is inactive or destroyed");
            co.isDone = true;
            return co;
        }
        running.Add(co);
        Step(co);
        return co;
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
        running.RemoveAll(co => co.isDone);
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
