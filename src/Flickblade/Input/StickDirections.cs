using Flickblade.Engine;

namespace Flickblade.Desktop.Input;

/// <summary>Reads a stick as one direction at a time, as the d-pad gives: a lean past the dead zone
/// holds the direction of its larger axis until the stick comes back near the middle, so one lean
/// is one press however long it is held and however it wanders meanwhile.</summary>
public sealed class StickDirections
{
    /// <summary>How far the stick must lean (of 1) before it counts as a press.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>How near the middle it must come back before it can press again.</summary>
    public const float Rest = 0.3f;

    private GamepadButton? held;

    /// <summary>The direction held now, given the stick's position (x right, y up, each -1..1).</summary>
    public GamepadButton? Read(float x, float y)
    {
        float lean = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (held != null)
        {
            if (lean < Rest || float.IsNaN(lean)) held = null;
            return held;
        }
        if (!(lean > DeadZone)) return null;
        held = MathF.Abs(x) >= MathF.Abs(y)
            ? x < 0 ? GamepadButton.StickLeft : GamepadButton.StickRight
            : y < 0 ? GamepadButton.StickDown : GamepadButton.StickUp;
        return held;
    }
}
