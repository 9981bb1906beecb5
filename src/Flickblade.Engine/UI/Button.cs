namespace Flickblade.Engine;

public enum ButtonState : byte { Normal, Highlighted, Pressed, Disabled }

/// <summary>A pressable area. A press counts only when the pointer goes down and comes up over the
/// same usable button, with no drag in between; the topmost graphic under the pointer decides
/// which button that is. Its look tints its target graphic (the image on its object by default).</summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = new();
    private Graphic? target;

    public bool interactable { get => interactableValue; set { if (interactableValue != value) { interactableValue = value; Restyle(); } } }
    private bool interactableValue = true;

    /// <summary>The screen's (or dialog's) main action: where the keyboard focus starts.</summary>
    public bool mainAction { get; set; }

    /// <summary>Never where the focus starts on a screen without a main action: a small aside such
    /// as a "?" beside a feature, or a button that every screen's header shares.</summary>
    public bool aside { get; set; }

    public Color normalColor { get => normalColorValue; set { if (normalColorValue != value) { normalColorValue = value; Restyle(); } } }
    private Color normalColorValue = Color.white;
    public Color highlightedColor { get => highlightedColorValue; set { if (highlightedColorValue != value) { highlightedColorValue = value; Restyle(); } } }
    private Color highlightedColorValue = new(0.93f, 0.93f, 0.93f);
    public Color pressedColor { get => pressedColorValue; set { if (pressedColorValue != value) { pressedColorValue = value; Restyle(); } } }
    private Color pressedColorValue = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor { get => disabledColorValue; set { if (disabledColorValue != value) { disabledColorValue = value; Restyle(); } } }
    private Color disabledColorValue = new(0.5f, 0.5f, 0.5f, 0.55f);

    /// <summary>How much of its opacity a caption keeps while its button cannot be pressed.</summary>
    public const float DisabledCaptionAlpha = 0.45f;

    /// <summary>A label (or icon) on the button that fades with it when it cannot be pressed.</summary>
    public Graphic? caption
    {
        get => captionGraphic;
        set
        {
            if (captionGraphic != null) captionGraphic.captionOf = null;
            captionGraphic = value;
            if (captionGraphic != null) captionGraphic.captionOf = this;
        }
    }

    private Graphic? captionGraphic;

    /// <summary>The graphic the button's look tints; defaults to the image on its object.</summary>
    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (target != null) target.tintingButton = null;
            target = value;
            if (target != null) target.tintingButton = this;
        }
    }

    internal bool hovered { get => hoveredValue; set { if (hoveredValue != value) { hoveredValue = value; Restyle(); } } }
    private bool hoveredValue;
    internal bool pressed { get => pressedValue; set { if (pressedValue != value) { pressedValue = value; Restyle(); } } }
    private bool pressedValue;

    // The tint and the caption's fade follow the button's state.
    private void Restyle()
    {
        target?.Restyled();
        captionGraphic?.Restyled();
    }

    public ButtonState state => !interactable ? ButtonState.Disabled
        : pressed ? ButtonState.Pressed
        : hovered ? ButtonState.Highlighted
        : ButtonState.Normal;

    internal Color CurrentTint => state switch
    {
        ButtonState.Disabled => disabledColor,
        ButtonState.Pressed => pressedColor,
        ButtonState.Highlighted => highlightedColor,
        _ => normalColor,
    };

    public void AddListener(Action onClick) => listeners.Add(onClick);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Presses the button as a completed click would (usable, active buttons only).</summary>
    public void Press()
    {
        if (!interactable || isDestroyed || !gameObject.activeInHierarchy) return;
        // Listeners may rebuild the screen and clear this list; run the ones present now.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++) listeners[i]();
    }

    internal override void OnAttached()
    {
        targetGraphic ??= gameObject.GetComponent<Image>();
    }
}
