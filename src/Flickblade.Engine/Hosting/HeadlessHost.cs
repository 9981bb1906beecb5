namespace Flickblade.Engine;

/// <summary>Drives a <see cref="GameHost"/> without a window, at a fixed frame time, the way tests
/// and benchmarks play the game: step frames or seconds, press things by their path, drag, flick,
/// press keys, and read what the scene shows.</summary>
public sealed class HeadlessHost
{
    private const int MaxWheelNotchesToReach = 200;

    public HeadlessHost(HostServices? services = null, float frameSeconds = 1f / 60f)
    {
        CheckFrameSeconds(frameSeconds);
        Host = new GameHost(services);
        FrameSeconds = frameSeconds;
    }

    /// <summary>Drives a host made elsewhere (one a game has been installed into already).</summary>
    public HeadlessHost(GameHost host, float frameSeconds = 1f / 60f)
    {
        CheckFrameSeconds(frameSeconds);
        Host = host;
        FrameSeconds = frameSeconds;
    }

    // A longer step would be cut to the clock's cap, and the game would run slower than the test counts.
    private static void CheckFrameSeconds(float frameSeconds)
    {
        if (!(frameSeconds > 0 && frameSeconds <= FrameClock.MaxFrameSeconds))
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), frameSeconds,
                $"a headless frame must last more than 0 s and at most {FrameClock.MaxFrameSeconds} s");
    }

    public GameHost Host { get; }
    public float FrameSeconds { get; }
    public InputState Input => Host.Input;
    public DrawList DrawList => Host.DrawList;
    public RecordingAudioBackend? Audio => Host.Audio as RecordingAudioBackend;
    public RecordingBrowser? Browser => Host.Browser as RecordingBrowser;
    public MemoryLog? Log => Host.Log as MemoryLog;

    public void RegisterScene(string name, Action build) => Host.RegisterScene(name, build);

    public void LoadScene(string name) => Host.LoadScene(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Frame(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    public int FramesFor(float seconds) => (int)System.Math.Ceiling(seconds / FrameSeconds - 1e-4);

    /// <summary>Steps until the condition holds, at most <paramref name="maxSeconds"/>; false if it never did.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The object at a path from a top-level object ("Canvas/Panel/OK"), or an error naming the path.</summary>
    public GameObject Get(string path)
    {
        Host.MakeCurrent();
        return Host.Scene.FindByPath(path) ?? throw new InvalidOperationException($"no object at '{path}' in scene '{Host.Scene.name}'");
    }

    public GameObject? TryGet(string path)
    {
        Host.MakeCurrent();
        return Host.Scene.FindByPath(path);
    }

    /// <summary>The text shown by the object at a path.</summary>
    public string TextOf(string path) => Get(path).GetComponent<Text>()?.text
        ?? throw new InvalidOperationException($"'{path}' has no text");

    /// <summary>Every text the last frame drew, in drawing order: the cached layer's, then the live ones.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (ref readonly var c in DrawList.LayerCommands)
            if (c.kind == DrawKind.Text) texts.Add(c.text ?? new string(c.Characters));
        foreach (ref readonly var c in DrawList.Commands)
            if (c.kind == DrawKind.Text) texts.Add(c.text ?? new string(c.Characters));
        return texts;
    }

    /// <summary>Taps the middle of the object at a path with the mouse: press in one frame, release in the next.</summary>
    public void Tap(string path) => TapAt(Get(path).transform.worldRect.center);

    /// <summary>Taps a canvas point (y up).</summary>
    public void TapAt(Vector2 point)
    {
        EnsureDrawn();
        Pointer(point, true);
        Step();
        Pointer(point, false);
        Step();
    }

    /// <summary>Taps a button where it shows, as a person would: a button in a list scrolled out of
    /// sight is first wheeled into it. False, tapping nothing, when no tap could reach it.</summary>
    public bool TapButton(Button button)
    {
        EnsureDrawn();
        var scroll = button.gameObject.GetComponentInParent<ScrollRect>();
        for (int i = 0; i <= MaxWheelNotchesToReach; i++)
        {
            var at = button.transform.worldRect.center;
            if (Host.ButtonAt(at) == button)
            {
                TapAt(at);
                return true;
            }
            if (scroll == null) return false;
            var view = scroll.transform.worldRect;
            float before = scroll.scrollOffset;
            // y grows upwards: to bring up a button below the middle of the view, turn the wheel towards you (a negative notch).
            Wheel(view.center, at.Y < view.center.Y ? -1 : 1);
            if (scroll.scrollOffset == before) return false;
        }
        return false;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 4)
    {
        EnsureDrawn();
        Pointer(from, true);
        Step();
        for (int i = 1; i <= moveFrames; i++)
        {
            Pointer(Vector2.Lerp(from, to, (float)i / moveFrames), true);
            Step();
        }
        Pointer(to, false);
        Step();
    }

    /// <summary>A quick drag of <paramref name="distance"/> canvas units from a point in a direction.</summary>
    public void Flick(Vector2 from, Vector2 direction, float distance = 120f) =>
        Drag(from, from + Vector2.Normalize(direction) * distance, moveFrames: 2);

    /// <summary>Holds the pointer at a point (down or up) from the next frame on.</summary>
    public void Pointer(Vector2 point, bool down) => Input.SetPointer(point, down);

    public void Wheel(Vector2 at, float notches)
    {
        EnsureDrawn();
        Input.SetPointer(at, false);
        Input.AddWheel(notches);
        Step();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void PressGamepad(GamepadButton button)
    {
        Input.SetGamepadButton(button, true);
        Step();
        Input.SetGamepadButton(button, false);
        Step();
    }

    /// <summary>Pointer hits use the last drawing; a freshly loaded scene has none yet.</summary>
    private void EnsureDrawn()
    {
        if (Host.Clock.frameCount == 0) Host.Render();
    }
}
