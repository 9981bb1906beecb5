namespace Flickblade.Engine;

/// <summary>
/// Menus without a pointer. One button (or slider) has the focus; the move actions carry it to the
/// nearest usable one that way, Tab and Shift+Tab walk them in reading order, Confirm presses it,
/// left and right move a focused slider. Back goes to the last drawn <see cref="BackHandler"/>, the
/// tab actions to the <see cref="TabCycle"/> in view. Only what the pointer could reach counts: a
/// button under a dialog's dimmer is out of reach, a list row scrolled out of view is in reach
/// (its list scrolls to show it). A new screen's focus starts on its main action.
/// The frame around the focus shows from the first key or button until the pointer moves; whether
/// it shows never changes what a key does, so a recorded run replays alike.
/// </summary>
public sealed class FocusNavigator
{
    private const int HistoryLength = 8;
    private const float SliderSteps = 20f;
    private const float RowTolerance = 8f;
    // Drawn just outside the focused rectangle: a bright band inside a dark one, so one of the two
    // stands out on any panel, light or dark.
    private const float InnerWidth = 3f, OuterWidth = 2f, Gap = 1f;

    private readonly InputState input;
    private readonly ControlBindings controls;
    private readonly HitTargets hits;
    private readonly List<MenuFocusOff> holders = new();
    private readonly Component?[] history = new Component?[HistoryLength];
    private readonly List<int> reachable = new();
    private bool pointerDown, movedByPlayer;
    private int settledAmong = -1;

    internal FocusNavigator(InputState input, ControlBindings controls, HitTargets hits)
    {
        this.input = input;
        this.controls = controls;
        this.hits = hits;
    }

    internal FocusTargets Targets { get; } = new();

    /// <summary>The focused button or slider, or null.</summary>
    public Component? focused { get; private set; }

    /// <summary>Whether the frame is drawn: from a key or pad button until the pointer moves.</summary>
    public bool frameVisible { get; private set; } = true;

    /// <summary>True while something has the keys for itself (see <see cref="MenuFocusOff"/>).</summary>
    public bool held
    {
        get
        {
            for (int i = 0; i < holders.Count; i++)
                if (holders[i] is { isDestroyed: false, isActiveAndEnabled: true }) return true;
            return false;
        }
    }

    public Color frameColor { get; set; } = Color.white;
    public Color frameOuterColor { get; set; } = new(0.04f, 0.04f, 0.06f);

    /// <summary>Gives the focus to a button or slider (shown once it is drawn and in reach).</summary>
    public void Focus(Component target)
    {
        // Only a place the player chose is one to come back to.
        if (focused != target && focused != null && movedByPlayer) Remember(focused);
        focused = target;
        movedByPlayer = true;
    }

    internal void Hold(MenuFocusOff holder) => holders.Add(holder);
    internal void Release(MenuFocusOff holder) => holders.Remove(holder);

    /// <summary>Reads the frame's keys and pad buttons, after the pointer had its turn.</summary>
    internal void Process()
    {
        NotePointer();
        if (held) return;

        if (controls.Down(input, InputAction.Back)) { Back(); return; }
        if (controls.Down(input, InputAction.TabLeft)) { StepTabs(-1, screens: false); return; }
        if (controls.Down(input, InputAction.TabRight)) { StepTabs(1, screens: false); return; }
        if (input.GetButtonDown(GamepadButton.LeftTrigger)) { StepTabs(-1, screens: true); return; }
        if (input.GetButtonDown(GamepadButton.RightTrigger)) { StepTabs(1, screens: true); return; }

        var direction = Direction();
        bool walk = input.GetKeyDown(Key.Tab);
        bool confirm = controls.Down(input, InputAction.Confirm);
        if (direction == Vector2.Zero && !walk && !confirm) return;

        FindReachable();
        int current = CurrentIndex();
        if (current < 0)
        {
            // Lost (its dialog closed, its row went): the first key only finds it a new place.
            current = Restore();
            if (current < 0) return;
            Focus(Targets[current].component);
        }
        else current = Act(current, direction, walk, confirm);
        frameVisible = true;
        ShowInList(current);
    }

    /// <summary>Keeps the focus on something in reach: when a dialog covers it or it is gone, it
    /// moves as a key would move it, so the frame is always where the next key acts. Until the
    /// player moves it, it looks for the screen's start again whenever what can be reached changes,
    /// as a screen may fill its lists a few frames after it opens.</summary>
    private void Settle()
    {
        ForgetDestroyed();
        int index = Targets.IndexOf(focused);
        bool valid = index >= 0 && IsUsable(focused!) && Reachable(index);
        if (valid && (movedByPlayer || Targets.Count == settledAmong)) return;
        settledAmong = Targets.Count;
        FindReachable();
        int current = Restore(!valid, out bool playersOwn);
        if (current < 0) return;
        if (valid) focused = Targets[current].component;
        else Focus(Targets[current].component);
        movedByPlayer = playersOwn;
    }

    private int Act(int current, Vector2 direction, bool walk, bool confirm)
    {
        var target = Targets[current].component;
        if (confirm)
        {
            if (target is Button button) button.Press();
            return current;
        }
        if (target is Slider slider && direction.X != 0)
        {
            slider.Step(System.Math.Sign(direction.X) * (slider.maxValue - slider.minValue) / SliderSteps);
            return current;
        }
        int next = walk ? Walk(current, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1) : Nearest(current, direction);
        if (next >= 0 && next != current) Focus(Targets[next].component);
        return next >= 0 ? next : current;
    }

    private void NotePointer()
    {
        bool down = input.mouseButton || input.touchCount > 0;
        if (input.pointerMoved || (down && !pointerDown)) frameVisible = false;
        pointerDown = down;
    }

    private Vector2 Direction()
    {
        if (controls.Down(input, InputAction.MoveLeft)) return new(-1, 0);
        if (controls.Down(input, InputAction.MoveRight)) return new(1, 0);
        if (controls.Down(input, InputAction.MoveUp)) return new(0, 1);
        if (controls.Down(input, InputAction.MoveDown)) return new(0, -1);
        return Vector2.Zero;
    }

    private void Back()
    {
        BackHandler? last = null;
        for (int i = 0; i < Targets.Count; i++)
            if (Targets[i].component is BackHandler { isDestroyed: false } handler && handler.gameObject.activeInHierarchy) last = handler;
        last?.onBack?.Invoke();
    }

    private void StepTabs(int step, bool screens)
    {
        TabCycle? chosen = null;
        for (int i = 0; i < Targets.Count; i++)
        {
            if (Targets[i].component is not TabCycle { isDestroyed: false } cycle || !cycle.gameObject.activeInHierarchy) continue;
            if (!InView(i)) continue;
            if (cycle.screens == screens) chosen = cycle;
            else if (!screens && chosen == null) chosen = cycle;
        }
        chosen?.onStep?.Invoke(step);
    }

    private void FindReachable()
    {
        reachable.Clear();
        for (int i = 0; i < Targets.Count; i++)
            if (IsUsable(Targets[i].component) && Reachable(i)) reachable.Add(i);
    }

    private static bool IsUsable(Component c) => c switch
    {
        Button b => b.interactable && !b.isDestroyed && b.gameObject.activeInHierarchy,
        Slider s => s.interactable && !s.isDestroyed && s.gameObject.activeInHierarchy,
        _ => false,
    };

    private int CurrentIndex()
    {
        for (int r = 0; r < reachable.Count; r++)
            if (Targets[reachable[r]].component == focused) return reachable[r];
        return -1;
    }

    /// <summary>The focus lost its target: the last one it had that is still in reach, else the main
    /// action drawn last (a dialog's before its screen's), else the first in reading order that is
    /// not an aside.</summary>
    private int Restore() => Restore(true, out _);

    /// <param name="playersOwn">The target is one the player had chosen before.</param>
    private int Restore(bool useHistory, out bool playersOwn)
    {
        playersOwn = true;
        for (int h = HistoryLength - 1; h >= 0 && useHistory; h--)
        {
            if (history[h] == null) continue;
            for (int r = 0; r < reachable.Count; r++)
                if (Targets[reachable[r]].component == history[h]) return reachable[r];
        }
        playersOwn = false;
        int main = -1;
        for (int r = 0; r < reachable.Count; r++)
            if (Targets[reachable[r]].component is Button { mainAction: true }) main = reachable[r];
        if (main >= 0) return main;
        int first = -1;
        for (int r = 0; r < reachable.Count; r++)
            if (Targets[reachable[r]].component is not Button { aside: true } && (first < 0 || Compare(reachable[r], first) < 0)) first = reachable[r];
        return first >= 0 ? first : Walk(-1, 1);
    }

    // What a scene that went held must not keep that scene alive.
    private void ForgetDestroyed()
    {
        if (focused is { isDestroyed: true }) focused = null;
        for (int h = 0; h < HistoryLength; h++)
            if (history[h] is { isDestroyed: true }) history[h] = null;
    }

    private void Remember(Component previous)
    {
        Array.Copy(history, 1, history, 0, HistoryLength - 1);
        history[HistoryLength - 1] = previous;
    }

    /// <summary>A target is in reach when the pointer, aimed at its middle (or at the nearest point
    /// of its list's view), would land on it or on its list.</summary>
    private bool Reachable(int index)
    {
        ref var t = ref Targets[index];
        var center = t.rect.center;
        var aim = new Vector2(System.Math.Clamp(center.X, t.clip.xMin, t.clip.xMax - 0.01f), System.Math.Clamp(center.Y, t.clip.yMin, t.clip.yMax - 0.01f));
        var hit = hits.Hit(aim);
        if (hit == null) return false;
        if (t.component is Slider slider) return hit == slider;
        if (hit.gameObject.GetComponentInParent<Button>() == t.component) return true;
        if (aim == center) return false;
        var list = t.component.gameObject.GetComponentInParent<ScrollRect>();
        return list != null && hit.gameObject.GetComponentInParent<ScrollRect>() == list;
    }

    /// <summary>Nothing covers the middle of the target: the pointer there lands on it, on what is
    /// inside it or on what lies behind it.</summary>
    private bool InView(int index)
    {
        ref var t = ref Targets[index];
        var hit = hits.Hit(t.rect.center);
        if (hit == null) return true;
        var target = t.component.gameObject;
        return hit.gameObject == target || hit.gameObject.IsDescendantOf(target) || target.IsDescendantOf(hit.gameObject);
    }

    /// <summary>The nearest reachable target whose middle lies that way; gaps along the way count
    /// once, steps sideways twice, so a row or column is followed as it looks.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var a = Targets[from].rect;
        var ac = a.center;
        int best = -1;
        float bestScore = float.MaxValue;
        foreach (int r in reachable)
        {
            if (r == from) continue;
            var b = Targets[r].rect;
            var bc = b.center;
            float along = Vector2.Dot(bc - ac, direction);
            if (along <= 1f) continue;
            float gap, side;
            if (direction.X != 0)
            {
                gap = System.Math.Max(0f, direction.X > 0 ? b.xMin - a.xMax : a.xMin - b.xMax);
                side = Separation(a.yMin, a.yMax, b.yMin, b.yMax);
            }
            else
            {
                gap = System.Math.Max(0f, direction.Y > 0 ? b.yMin - a.yMax : a.yMin - b.yMax);
                side = Separation(a.xMin, a.xMax, b.xMin, b.xMax);
            }
            float score = gap + 2f * side + 0.01f * along + 0.001f * System.Math.Abs(direction.X != 0 ? bc.Y - ac.Y : bc.X - ac.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = r;
            }
        }
        return best;
    }

    private static float Separation(float aMin, float aMax, float bMin, float bMax) =>
        System.Math.Max(0f, System.Math.Max(bMin - aMax, aMin - bMax));

    /// <summary>The next reachable target in reading order (rows top to bottom, left to right in a
    /// row), or the one before for a step of -1, wrapping round; from -1, the first.</summary>
    private int Walk(int from, int step)
    {
        int next = -1, wrap = -1;
        foreach (int r in reachable)
        {
            if (r == from) continue;
            if (wrap < 0 || Compare(r, wrap) * step < 0) wrap = r;
            if (from >= 0 && Compare(r, from) * step < 0) continue;
            if (next < 0 || Compare(r, next) * step < 0) next = r;
        }
        return next >= 0 ? next : wrap;
    }

    private int Compare(int a, int b)
    {
        var ca = Targets[a].rect.center;
        var cb = Targets[b].rect.center;
        if (System.Math.Abs(ca.Y - cb.Y) > RowTolerance) return ca.Y > cb.Y ? -1 : 1;
        if (ca.X != cb.X) return ca.X < cb.X ? -1 : 1;
        return a.CompareTo(b);
    }

    /// <summary>Scrolls the focused target's list so the target is in view.</summary>
    private void ShowInList(int index)
    {
        var target = Targets[index];
        var list = target.component.gameObject.GetComponentInParent<ScrollRect>();
        if (list == null) return;
        var view = list.transform.worldRect;
        const float margin = 4f;
        if (target.rect.yMin < view.yMin) list.ScrollBy(view.yMin - target.rect.yMin + margin);
        else if (target.rect.yMax > view.yMax) list.ScrollBy(-(target.rect.yMax - view.yMax + margin));
    }

    /// <summary>Draws the frame around the focus, over everything, when it is to be seen.</summary>
    internal void DrawFrame(DrawList list)
    {
        if (held) return;
        Settle();
        if (!frameVisible || focused == null) return;
        int index = Targets.IndexOf(focused);
        if (index < 0) return;
        var t = Targets[index];
        var shown = t.rect.Intersect(t.clip);
        if (shown.width <= 0 || shown.height <= 0) return;
        Ring(list, RectTransform.ToScreen(shown.Inflate(Gap + InnerWidth + OuterWidth)), OuterWidth, frameOuterColor);
        Ring(list, RectTransform.ToScreen(shown.Inflate(Gap + InnerWidth)), InnerWidth, frameColor);
    }

    private static void Ring(DrawList list, Rect r, float width, Color color)
    {
        list.AddRect(new Rect(r.x, r.y, r.width, width), color);
        list.AddRect(new Rect(r.x, r.yMax - width, r.width, width), color);
        list.AddRect(new Rect(r.x, r.y + width, width, r.height - 2 * width), color);
        list.AddRect(new Rect(r.xMax - width, r.y + width, width, r.height - 2 * width), color);
    }
}
