using Flickblade.Engine;

namespace Flickblade.Game.Tests;

/// <summary>A player with the keyboard alone, or the gamepad alone: no pointer ever moves. It finds
/// its way to a button the way a person does, a step at a time towards it, and says where it got
/// stuck when it cannot.</summary>
public sealed class KeyPlayer(GameHarness game, bool pad)
{
    private const int MaxSteps = 60;

    private HeadlessHost H => game.Headless;

    public string Focused => game.Host.Focus.focused?.gameObject.path ?? "(none)";

    public void Do(InputAction action)
    {
        if (pad) H.PressGamepad(PadButton(action));
        else H.PressKey(Key(action));
    }

    /// <summary>Moves the focus step by step towards the button at <paramref name="path"/>, then presses it.</summary>
    public void Press(string path)
    {
        Reach(path);
        Do(InputAction.Confirm);
    }

    /// <summary>Closes a first-time explanation, if one opened, by the key that closes panels.</summary>
    public void DismissHelp()
    {
        if (H.TryGet("Canvas/HelpPanel") is { activeSelf: true }) Do(InputAction.Back);
        Assert.False(H.TryGet("Canvas/HelpPanel") is { activeSelf: true }, "Back left the explanation open");
    }

    public void Reach(string path)
    {
        var target = H.Get(path);
        var trail = new List<string>();
        for (int step = 0; step < MaxSteps; step++)
        {
            var focused = game.Host.Focus.focused;
            if (focused?.gameObject == target) return;
            Assert.True(focused != null, $"nothing has the focus on the way to {path}");
            var delta = target.transform.worldRect.center - focused!.transform.worldRect.center;
            // Along the larger gap first; the other way when that leads nowhere.
            bool across = System.Math.Abs(delta.X) > System.Math.Abs(delta.Y);
            if (trail.Count >= 2 && trail[^1] == trail[^2]) across = !across;
            Do(across ? delta.X < 0 ? InputAction.MoveLeft : InputAction.MoveRight
                      : delta.Y < 0 ? InputAction.MoveDown : InputAction.MoveUp);
            trail.Add(Focused);
        }
        Assert.Fail($"could not reach {path}: {string.Join(" > ", trail.Distinct())}");
    }

    private static Key Key(InputAction action) => action switch
    {
        InputAction.MoveLeft => Engine.Key.Left,
        InputAction.MoveRight => Engine.Key.Right,
        InputAction.MoveUp => Engine.Key.Up,
        InputAction.MoveDown => Engine.Key.Down,
        InputAction.Attack => Engine.Key.Space,
        InputAction.Pause or InputAction.Back => Engine.Key.Escape,
        InputAction.Confirm => Engine.Key.Enter,
        InputAction.TabLeft => Engine.Key.Q,
        InputAction.TabRight => Engine.Key.E,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    private static GamepadButton PadButton(InputAction action) => action switch
    {
        InputAction.MoveLeft => GamepadButton.DPadLeft,
        InputAction.MoveRight => GamepadButton.DPadRight,
        InputAction.MoveUp => GamepadButton.DPadUp,
        InputAction.MoveDown => GamepadButton.DPadDown,
        InputAction.Attack or InputAction.Confirm => GamepadButton.FaceDown,
        InputAction.Pause => GamepadButton.Start,
        InputAction.Back => GamepadButton.FaceRight,
        InputAction.TabLeft => GamepadButton.LeftShoulder,
        InputAction.TabRight => GamepadButton.RightShoulder,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
