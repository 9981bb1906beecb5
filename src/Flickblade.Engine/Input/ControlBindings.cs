namespace Flickblade.Engine;

/// <summary>The keys and pad buttons of each action. Actions used on the same screen never share
/// one: binding a key that another of them holds swaps the two. Escape always pauses and goes
/// back, whatever else is bound, so no binding can leave a player stuck.</summary>
public sealed class ControlBindings
{
    /// <summary>Keys the program keeps for itself: Escape (pause and back), Tab (walking the focus),
    /// F11 and Alt (the window).</summary>
    public static readonly Key[] Reserved = [Key.Escape, Key.Tab, Key.F11, Key.LeftAlt, Key.RightAlt, Key.None];

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private readonly List<Key>[] keys = new List<Key>[Actions.Length];
    private readonly List<GamepadButton>[] buttons = new List<GamepadButton>[Actions.Length];

    public ControlBindings() => Reset();

    /// <summary>Bumped by every change, so a page that shows the bindings knows to redraw them.</summary>
    public int version { get; private set; }

    public IReadOnlyList<Key> KeysOf(InputAction action) => keys[(int)action];
    public IReadOnlyList<GamepadButton> ButtonsOf(InputAction action) => buttons[(int)action];

    /// <summary>Whether any action holds the key (Escape always does).</summary>
    public bool Holds(Key key)
    {
        if (key == Key.Escape) return true;
        foreach (var own in keys)
            if (own.Contains(key)) return true;
        return false;
    }

    public bool Holds(GamepadButton button)
    {
        foreach (var own in buttons)
            if (own.Contains(button)) return true;
        return false;
    }

    /// <summary>Whether Escape does this action too, beyond its own keys.</summary>
    public static bool EscapeDoes(InputAction action) => action is InputAction.Pause or InputAction.Back;

    /// <summary>True on the frame one of the action's keys or buttons went down.</summary>
    public bool Down(InputState input, InputAction action)
    {
        if (EscapeDoes(action) && input.GetKeyDown(Key.Escape)) return true;
        var own = keys[(int)action];
        for (int i = 0; i < own.Count; i++)
            if (input.GetKeyDown(own[i])) return true;
        var pad = buttons[(int)action];
        for (int i = 0; i < pad.Count; i++)
            if (input.GetButtonDown(pad[i])) return true;
        return false;
    }

    /// <summary>Makes <paramref name="key"/> the action's first key. Another action on the same
    /// screens that held it takes the action's old first key in its place.</summary>
    /// <returns>False, changing nothing, for a reserved key or when another action would be left without a key.</returns>
    public bool Rebind(InputAction action, Key key)
    {
        return Array.IndexOf(Reserved, key) < 0 && Rebind(keys, action, key);
    }

    /// <summary>Makes <paramref name="button"/> the action's first pad button, swapping as keys do.</summary>
    public bool Rebind(InputAction action, GamepadButton button) => Rebind(buttons, action, button);

    /// <summary>Every action back to its first bindings.</summary>
    public void Reset()
    {
        foreach (var action in Actions)
        {
            var (k, b) = Defaults(action);
            keys[(int)action] = [.. k];
            buttons[(int)action] = [.. b];
        }
        version++;
    }

    /// <summary>Takes the bindings read back from the settings file, all together (a swap saved
    /// there holds only as a whole). An action whose entry is empty, holds a reserved key or
    /// clashes with another action's bindings keeps its defaults instead; so may, in turn, one
    /// that clashes with those defaults. Actions without an entry keep their defaults.</summary>
    /// <returns>The actions whose entry was refused, in action order.</returns>
    public IReadOnlyList<InputAction> Load(IReadOnlyDictionary<InputAction, (IReadOnlyList<Key> keys, IReadOnlyList<GamepadButton> buttons)> entries)
    {
        Reset();
        var taken = new bool[Actions.Length];
        foreach (var (action, (newKeys, newButtons)) in entries)
        {
            if (newKeys.Count + newButtons.Count == 0 || newKeys.Any(key => Array.IndexOf(Reserved, key) >= 0)) continue;
            keys[(int)action] = newKeys.Distinct().ToList();
            buttons[(int)action] = newButtons.Distinct().ToList();
            taken[(int)action] = true;
        }
        // Every action back on its defaults clashes with none, so this ends.
        while (LastClashing(taken) is { } clashing)
        {
            var (k, b) = Defaults(clashing);
            keys[(int)clashing] = [.. k];
            buttons[(int)clashing] = [.. b];
            taken[(int)clashing] = false;
        }
        version++;
        return [.. entries.Keys.Where(action => !taken[(int)action]).Order()];
    }

    /// <summary>The last taken entry that shares a binding with an action on the same screens.</summary>
    private InputAction? LastClashing(bool[] taken)
    {
        for (int i = Actions.Length - 1; i >= 0; i--)
        {
            if (!taken[i]) continue;
            var action = Actions[i];
            if (keys[i].Any(key => HeldElsewhere(keys, action, key)) || buttons[i].Any(button => HeldElsewhere(buttons, action, button)))
                return action;
        }
        return null;
    }

    /// <summary>Whether two actions can be asked for on the same screen, so may not share a binding.</summary>
    public static bool Overlap(InputAction a, InputAction b) => a != b && (IsMove(a) || IsMove(b) || InBattle(a) == InBattle(b));

    private static bool IsMove(InputAction a) => a <= InputAction.MoveDown;
    private static bool InBattle(InputAction a) => a is InputAction.Attack or InputAction.Pause;

    private bool Rebind<T>(List<T>[] table, InputAction action, T binding) where T : struct, Enum
    {
        var own = table[(int)action];
        int already = own.IndexOf(binding);
        if (already == 0) return true;
        T? previous = own.Count > 0 ? own[0] : null;
        // Each action that holds the binding gives it up, taking the old first one in its place
        // unless that would clash in turn; none may be left with nothing.
        var givers = new List<(InputAction other, bool takesPrevious)>();
        foreach (var other in Actions)
        {
            if (!Overlap(action, other) || !table[(int)other].Contains(binding)) continue;
            bool takes = previous is { } given && !HeldElsewhere(table, other, given, except: action) && !table[(int)other].Contains(given);
            if (!takes && table[(int)other].Count == 1) return false;
            givers.Add((other, takes));
        }
        foreach (var (other, takes) in givers)
        {
            var theirs = table[(int)other];
            int at = theirs.IndexOf(binding);
            if (takes) theirs[at] = previous!.Value;
            else theirs.RemoveAt(at);
        }
        if (already > 0) own.RemoveAt(already);
        if (own.Count > 0) own[0] = binding;
        else own.Add(binding);
        version++;
        return true;
    }

    private bool HeldElsewhere<T>(List<T>[] table, InputAction action, T binding, InputAction? except = null) where T : struct, Enum
    {
        foreach (var other in Actions)
            if (other != except && Overlap(action, other) && table[(int)other].Contains(binding)) return true;
        return false;
    }

    private static (Key[] keys, GamepadButton[] buttons) Defaults(InputAction action) => action switch
    {
        InputAction.MoveLeft => ([Key.Left, Key.A], [GamepadButton.DPadLeft, GamepadButton.StickLeft]),
        InputAction.MoveRight => ([Key.Right, Key.D], [GamepadButton.DPadRight, GamepadButton.StickRight]),
        InputAction.MoveUp => ([Key.Up, Key.W], [GamepadButton.DPadUp, GamepadButton.StickUp]),
        InputAction.MoveDown => ([Key.Down, Key.S], [GamepadButton.DPadDown, GamepadButton.StickDown]),
        InputAction.Attack => ([Key.Space], [GamepadButton.FaceDown]),
        InputAction.Pause => ([Key.P], [GamepadButton.Start]),
        InputAction.Back => ([Key.Backspace], [GamepadButton.FaceRight]),
        InputAction.Confirm => ([Key.Enter, Key.Space], [GamepadButton.FaceDown]),
        InputAction.TabLeft => ([Key.Q], [GamepadButton.LeftShoulder]),
        InputAction.TabRight => ([Key.E], [GamepadButton.RightShoulder]),
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
