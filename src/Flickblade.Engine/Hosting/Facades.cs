namespace Flickblade.Engine;

/// <summary>The running host's input, for game code. Positions are canvas units, y up.</summary>
public static class Input
{
    private static InputState State => GameHost.Current.Input;
    public static Vector2 mousePosition => State.mousePosition;
    public static float mouseScrollDelta => State.mouseScrollDelta;
    public static int touchCount => State.touchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetMouseButton(int button) => button == 0 && State.mouseButton;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.mouseButtonDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.mouseButtonUp;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetButton(GamepadButton button) => State.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);
    public static bool focusLost => State.focusLost;
    /// <summary>True on the frame a key or button bound to the action went down.</summary>
    public static bool GetActionDown(InputAction action) => GameHost.Current.Controls.Down(State, action);
}

/// <summary>The running host's resources, for game code.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameHost.Current.Resources.Load<T>(path);
}

/// <summary>The running host's random numbers, for game code.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxExclusive) => GameHost.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => GameHost.Current.Random.Range(minInclusive, maxInclusive);
}

/// <summary>The running host's device services, for game code.</summary>
public static class Device
{
    public static int DayOfMonth => GameHost.Current.DeviceClock.DayOfMonth;
    public static bool OpenUrl(string url) => GameHost.Current.Browser.OpenUrl(url);
    public static bool IsNetworkReachable => GameHost.Current.Network.IsReachable;
}

/// <summary>The running host's log, for game code.</summary>
public static class Log
{
    public static void Write(string line) => GameHost.Current.Log.Write(line);
}

/// <summary>The running host's key-value store, for game code.</summary>
public static class Store
{
    public static KeyValueStore Current => GameHost.Current.Store;
}
