namespace Flickblade.Engine;

/// <summary>A bar showing value out of maximum (hit points, experience). Made interactable it is
/// a control too: pressing on it or dragging along it sets the value, and it draws a handle.</summary>
public sealed class Slider : Graphic
{
    private readonly List<Action<float>> listeners = new(), releaseListeners = new();
    private readonly List<Action> pressListeners = new();
    private bool interactableValue;

    public Slider() => raycastTarget = false;

    public float minValue { get => lowest; set { if (lowest != value) { lowest = value; MarkRedraw(); } } }
    private float lowest;
    public float maxValue { get => highest; set { if (highest != value) { highest = value; MarkRedraw(); } } }
    private float highest = 1f;
    public float value { get => current; set { if (current != value) { current = value; MarkRedraw(); } } }
    private float current;
    public Color backgroundColor { get => backgroundColorValue; set { if (backgroundColorValue != value) { backgroundColorValue = value; MarkRedraw(); } } }
    private Color backgroundColorValue = new(0, 0, 0, 0.5f);
    public float cornerRadius { get => cornerRadiusValue; set { if (cornerRadiusValue != value) { cornerRadiusValue = value; MarkRedraw(); } } }
    private float cornerRadiusValue;

    /// <summary>Whether the pointer sets the value; an interactable slider catches the pointer.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            raycastTarget = interactableValue = value;
            // A usable slider is a focus target as well.
            MarkRedraw();
        }
    }

    /// <summary>Height of the bar across the middle of the rectangle, which stays the area the
    /// pointer can grab; 0 draws the bar over the whole rectangle.</summary>
    public float trackHeight { get => trackHeightValue; set { if (trackHeightValue != value) { trackHeightValue = value; MarkRedraw(); } } }
    private float trackHeightValue;

    /// <summary>Diameter of the round handle at the end of the fill; 0 draws none.</summary>
    public float handleDiameter { get => handleDiameterValue; set { if (handleDiameterValue != value) { handleDiameterValue = value; MarkRedraw(); } } }
    private float handleDiameterValue;
    public Color handleColor { get => handleColorValue; set { if (handleColorValue != value) { handleColorValue = value; MarkRedraw(); } } }
    private Color handleColorValue = Color.white;

    /// <summary>How full the bar is, 0..1.</summary>
    public float normalizedValue => maxValue > minValue ? System.Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 0f;

    /// <summary>Called with the new value whenever the pointer changes it (not when code sets it).</summary>
    public void AddListener(Action<float> onValueChanged) => listeners.Add(onValueChanged);

    /// <summary>Called when the pointer goes down on the slider, before the value follows it.</summary>
    public void AddPressListener(Action onPress) => pressListeners.Add(onPress);

    /// <summary>Called with the value the pointer left when it lets go of the slider, once a drag
    /// or a press has ended: for what should happen only when the value is settled.</summary>
    public void AddReleaseListener(Action<float> onRelease) => releaseListeners.Add(onRelease);

    internal void Press()
    {
        if (!Usable) return;
        int count = pressListeners.Count;
        for (int i = 0; i < count && i < pressListeners.Count; i++) pressListeners[i]();
    }

    internal void Release()
    {
        if (!Usable) return;
        int count = releaseListeners.Count;
        for (int i = 0; i < count && i < releaseListeners.Count; i++) releaseListeners[i](value);
    }

    private bool Usable => interactable && !isDestroyed && gameObject.activeInHierarchy;

    /// <summary>Sets the value from a pointer at canvas x, as a press or a drag would.</summary>
    internal void PointAt(float x)
    {
        if (!Usable) return;
        var rect = transform.worldRect;
        float share = rect.width > 0 ? System.Math.Clamp((x - rect.x) / rect.width, 0f, 1f) : 0f;
        float next = minValue + share * (maxValue - minValue);
        if (next == value) return;
        value = next;
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i](next);
    }

    /// <summary>Moves the value by a step, as a key would: the listeners hear the change, then the
    /// release listeners the settled value.</summary>
    internal void Step(float by)
    {
        if (!Usable) return;
        var rect = transform.worldRect;
        float share = maxValue > minValue ? (System.Math.Clamp(value + by, minValue, maxValue) - minValue) / (maxValue - minValue) : 0f;
        Press();
        PointAt(rect.x + share * rect.width);
        Release();
    }

    internal override void Draw(DrawList list, Rect screen, float alpha, float scale)
    {
        var track = screen;
        if (trackHeight > 0)
        {
            float h = System.Math.Min(trackHeight * scale, screen.height);
            track = new Rect(screen.x, screen.y + (screen.height - h) / 2, screen.width, h);
        }
        list.AddRect(track, backgroundColor.WithAlpha(backgroundColor.a * alpha), cornerRadius * scale);
        float fill = normalizedValue;
        if (fill > 0) list.AddRect(track with { width = track.width * fill }, Tinted(alpha), cornerRadius * scale);
        if (handleDiameter <= 0) return;
        float d = handleDiameter * scale;
        var handle = new Rect(track.x + track.width * fill - d / 2, track.y + track.height / 2 - d / 2, d, d);
        list.AddRect(handle, handleColor.WithAlpha(handleColor.a * alpha), d / 2);
    }
}
