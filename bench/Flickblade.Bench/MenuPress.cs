using Flickblade.Engine;

namespace Flickblade.Bench;

/// <summary>Every press the autoplay player makes outside the fight goes through here, so its minutes
/// estimate a person's: a press takes about a second of play time (finding the button, reading what
/// it did), and pressing the same button again right after takes a third of that, as a thumb drums
/// on a stat's plus. The time passes as frames of the screen, so it is in the recording too.</summary>
internal static class MenuPress
{
    public const float Seconds = 1f;
    public const float RepeatSeconds = 0.3f;

    private static string? lastPressed;

    /// <summary>A new run's first press is never a repeat of the last run's.</summary>
    public static void Forget() => lastPressed = null;

    public static void Tap(HeadlessHost headless, string path)
    {
        headless.Tap(path);
        Think(headless, path);
    }

    /// <summary>Taps <paramref name="button"/> where it shows (wheeling its list to it); false when it cannot be reached.</summary>
    public static bool Button(HeadlessHost headless, Button button)
    {
        if (!headless.TapButton(button)) return false;
        Think(headless, button.gameObject.path);
        return true;
    }

    public static void Key(HeadlessHost headless, Key key)
    {
        headless.PressKey(key);
        Think(headless, "key " + key);
    }

    private static void Think(HeadlessHost headless, string pressed)
    {
        // The tap itself stepped two frames.
        float seconds = (pressed == lastPressed ? RepeatSeconds : Seconds) - 2 * headless.FrameSeconds;
        lastPressed = pressed;
        if (seconds > 0) headless.StepSeconds(seconds);
    }
}
