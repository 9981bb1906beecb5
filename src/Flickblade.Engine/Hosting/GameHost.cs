namespace Flickblade.Engine;

/// <summary>
/// Runs one game: its scene, clock, services and frame loop. The window and the headless host
/// both drive a GameHost; everything game code reaches statically (Time, Input, single
/// instances) resolves through the host running on the current thread, so hosts share nothing.
/// </summary>
public sealed class GameHost
{
    [ThreadStatic] private static GameHost? current;

    private readonly Dictionary<string, Action> scenes = new();
    private readonly SceneRenderer renderer;
    private readonly PointerEvents pointer;
    private readonly HitTargets hits = new();
    private string? requestedScene;
    private bool inFrame, loading;

    public GameHost(HostServices? services = null)
    {
        services ??= new HostServices();
        Random = services.random;
        DeviceClock = services.clock;
        Browser = services.browser;
        Network = services.network;
        Log = services.log;
        Audio = services.audio;
        TextMeasurer = services.textMeasurer;
        LogFile = services.logFile;
        Resources = new ResourceStore(services.resourceFolder, Log);
        Store = new KeyValueStore(services.dataFolder, Log, clock: DeviceClock);
        Settings = services.settings ?? OpenSettings(services.dataFolder, Log, DeviceClock);
        Scheduler = new Scheduler(Clock);
        Coroutines = new CoroutineRunner(Clock, Log);
        Lifecycle = new Lifecycle(this);
        Focus = new FocusNavigator(Input, Controls, hits);
        renderer = new SceneRenderer(Scene, DrawList, hits, Focus);
        pointer = new PointerEvents(Input, hits);
        current = this;
    }

    /// <summary>The host running on this thread: the one last created, entered or stepped here.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("no game host is running on this thread");

    /// <summary>Makes this host the current one on this thread (hosts made later take over).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The game is over: its services stop their work (a loader thread drops its queue) and
    /// this thread stops running it, so that once its owner lets go of it nothing of the process holds it.</summary>
    public void End()
    {
        Services.DisposeAll();
        if (current == this) current = null;
    }

    public IRandom Random { get; set; }
    public IDeviceClock DeviceClock { get; }
    public IBrowser Browser { get; }
    public INetwork Network { get; }
    public ILog Log { get; }
    public IAudioBackend Audio { get; }
    public ITextMeasurer TextMeasurer { get; }
    /// <summary>Where the program keeps its log, for messages that send the player there; null where there is none.</summary>
    public string? LogFile { get; }
    public ResourceStore Resources { get; }
    public KeyValueStore Store { get; private set; }
    /// <summary>The player's settings, kept apart from the save: they belong to the machine, not the
    /// character, and survive a new game.</summary>
    public KeyValueStore Settings { get; }
    public const string SettingsFileName = "settings.json";

    /// <summary>The settings file in <paramref name="dataFolder"/> (in memory for null), as the host
    /// opens it; a program that reads it before making the host opens it so and hands it over, so
    /// that one store owns the file.</summary>
    public static KeyValueStore OpenSettings(string? dataFolder, ILog log, IDeviceClock clock) =>
        new(dataFolder, log, SettingsFileName, clock, role: "settings");

    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ControlBindings Controls { get; } = new();
    /// <summary>The keyboard and pad focus of the menus.</summary>
    public FocusNavigator Focus { get; }
    public DrawList DrawList { get; } = new();
    public Scene Scene { get; } = new();
    public Singletons Singletons { get; } = new();
    public HostServiceRegistry Services { get; } = new();
    /// <summary>Notes each step's input and clock, for a recorded run; null for the rest.</summary>
    public InputRecorder? Recorder { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }
    internal CoroutineRunner Coroutines { get; }
    internal TriggerContacts Triggers { get; } = new();
    internal List<Animator> Animators { get; } = new();

    /// <summary>Number of delayed calls and running coroutines, for tests and benchmarks.</summary>
    public int PendingDelayedCalls => Scheduler.Count;
    public int RunningCoroutines => Coroutines.Count;

    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>Registers a scene: a function that builds its objects. Objects it makes wake when it returns.</summary>
    public void RegisterScene(string name, Action build) => scenes[name] = build;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Loads a scene: at the end of the frame when asked during one, after the build when
    /// asked while a scene is being built, at once otherwise.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        requestedScene = name;
        if (!inFrame && !loading) LoadRequested();
    }

    /// <summary>Runs a function as a build: objects it makes wake together when it returns.</summary>
    public T Build<T>(Func<T> build)
    {
        MakeCurrent();
        Lifecycle.BeginBuild();
        try { return build(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/> real time; the backend has written the input.</summary>
    public void Frame(float deltaSeconds)
    {
        MakeCurrent();
        inFrame = true;
        try
        {
            Clock.Advance(deltaSeconds);
            Input.BeginFrame();
            Recorder?.Capture(Input);
            pointer.Process();
            Focus.Process();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Scheduler.RunDue();
            Coroutines.RunDue();
            float dt = Clock.deltaTime;
            for (int i = 0; i < Animators.Count; i++) Animators[i].Advance(dt);
            Triggers.Step();
            Lifecycle.FinaliseDestroyed();
            renderer.Render();
        }
        finally
        {
            inFrame = false;
        }
        LoadRequested();
        Input.EndFrame();
        Audio.Update(Clock.unscaledDeltaTime);
    }

    /// <summary>The button a press at a canvas point would reach, by what the last frame drew.</summary>
    public Button? ButtonAt(Vector2 canvasPoint) => hits.Hit(canvasPoint)?.gameObject.GetComponentInParent<Button>();

    /// <summary>Builds the drawing of the scene as it stands, without running a frame.</summary>
    public void Render()
    {
        MakeCurrent();
        renderer.Render();
    }

    /// <summary>Empties the store and forgets every single instance and object, as a fresh start
    /// of the program would, then loads <paramref name="sceneName"/>.</summary>
    public void Restart(string sceneName)
    {
        MakeCurrent();
        foreach (var root in Scene.Roots.ToArray()) root.MarkDestroyed();
        Lifecycle.FinaliseDestroyed();
        PoolOwner = new();
        Singletons.Clear();
        Scheduler.Clear();
        requestedScene = sceneName;
        if (!inFrame && !loading) LoadRequested();
    }

    /// <summary>Loads the scene last asked for, and any that its own build asks for in turn.</summary>
    private void LoadRequested()
    {
        while (requestedScene != null)
        {
            var name = requestedScene;
            requestedScene = null;
            ReplaceScene(name);
        }
    }

    private void ReplaceScene(string name)
    {
        MakeCurrent();
        loading = true;
        try
        {
            foreach (var root in Scene.Roots.ToArray())
                if (!root.dontDestroyOnLoad) root.MarkDestroyed();
            Lifecycle.FinaliseDestroyed();
            Scene.name = name;
            Build(() => { scenes[name](); return 0; });
            foreach (var root in Scene.Roots) PrepareFirstLives(root);
        }
        finally
        {
            loading = false;
        }
        // Draw at once, so the new scene's buttons can be hit in the very next frame.
        renderer.Render();
    }

    // Made with the scene, what its objects would make at their first show (the canvas groups a
    // banner's fades need, for one), so that the scene's first minutes of play allocate nothing.
    private static void PrepareFirstLives(GameObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++) components[i].PrepareFirstLife();
        for (int i = 0; i < obj.childCount; i++) PrepareFirstLives(obj.GetChild(i));
    }

    internal void Unregister(Component c)
    {
        if (c is Animator a) Animators.Remove(a);
        else if (c is TriggerArea t) Triggers.Remove(t);
    }

    /// <summary>What the pooled templates keep this host's destroyed instances under. A template
    /// holds them weakly by it, so they go with the host even when the template lasts the whole
    /// process (and they hold the host, so the host cannot hold them by template); a restart
    /// replaces it, which drops them all.</summary>
    internal object PoolOwner { get; private set; } = new();
}
