using System.Collections;
using System.Reflection;

namespace Flickblade.Engine;

/// <summary>
/// A component with a lifecycle. The host calls, per behaviour:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy (objects built
/// by a scene or prefab builder wake together when the builder returns, in hierarchy order unless
/// <see cref="executionOrder"/> says otherwise);</item>
/// <item><see cref="OnEnable"/> after waking and whenever it becomes active and enabled again;</item>
/// <item><see cref="Start"/> once, at the start of the first frame's update phase in which it is
/// active (so a late-activated object starts then, before its first update);</item>
/// <item><see cref="Update"/> every frame while active, enabled and started;</item>
/// <item><see cref="OnDisable"/> when it stops being active or enabled; its coroutines stop then;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which its object was destroyed. An
/// instance of a pooled <see cref="Prefab"/> then goes back to its pool, as it was built; its next
/// use is a new life from <see cref="Awake"/>, with none of the old one's delayed calls or coroutines.</item>
/// </list>
/// A frame runs: input, starts, updates, delayed calls, coroutine steps, animations, trigger
/// contacts, removal of destroyed objects, layout and drawing, then a requested scene load.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    /// <summary>Lower runs earlier, for waking, starting and updating; 0 by default.</summary>
    public virtual int executionOrder => 0;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            gameObject.host.Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !isDestroyed && gameObject.activeInHierarchy;

    protected GameHost host => gameObject.host;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A trigger area of this object started to overlap another's (see <see cref="TriggerArea"/>).</summary>
    protected internal virtual void OnTriggerEnter(GameObject other) { }

    /// <summary>Runs the routine's first step now and the rest in later frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => host.Coroutines.Start(this, routine);

    /// <summary>Starts the routine like <see cref="StartCoroutine"/>, for one nobody will stop or wait
    /// on: no handle, so starting it allocates nothing once earlier ones have ended.</summary>
    public void StartCoroutineUnheld(IEnumerator routine) => host.Coroutines.StartUnheld(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => host.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="delaySeconds"/> of game time, unless the behaviour is gone or inactive by then.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        host.Scheduler.Schedule(this, delaySeconds, NamedCalls.Of(GetType(), methodName), gameObject);

    /// <summary>Calls <paramref name="action"/> after some seconds of game time, under the same rules as <see cref="Invoke(string, float)"/>.</summary>
    public void Invoke(Action action, float delaySeconds) => host.Scheduler.Schedule(this, delaySeconds, action, gameObject);

    private static readonly Dictionary<Type, bool> UpdateOverridden = new();

    internal bool HasUpdate()
    {
        var type = GetType();
        lock (UpdateOverridden)
        {
            if (!UpdateOverridden.TryGetValue(type, out bool has))
            {
                var m = type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!;
                has = m.DeclaringType != typeof(Behaviour);
                UpdateOverridden[type] = has;
            }
            return has;
        }
    }
}
