/*
 * Checks how menu focus moves and acts by key, pad and pointer. Most tests build a Grid, whose
 * constructor loads a scene and runs a frame, then send input through Keys or the headless host
 * and compare the focused button's name or the list of presses. Others build small scenes of their
 * own for tabs, sliders, asides and scrolling lists. The last one loads and leaves a whole scene
 * to see that the focus keeps no reference to it.
 */
namespace Flickblade.Engine.Tests;

public class FocusNavigatorTests
{
    /// <summary>A 2 × 2 grid of buttons (A B / C D) above a main button, a dialog that can cover them
    /// with its own two buttons, and the names of what was pressed.</summary>
    private sealed class Grid
    {
        public readonly List<string> pressed = new();
        public readonly HeadlessHost headless;
        public GameObject dialog = null!;

        public Grid()
        {
            headless = TestScene.Load(() =>
            {
                var canvas = new GameObject("Canvas");
                canvas.transform.Stretch();
                // The screen's back handler only logs while the dialog's closes the dialog, so a
                // test can tell from the log and the dialog's state which of the two heard a back
                // press.
                canvas.AddComponent<BackHandler>().onBack = () => pressed.Add("screen back");
                Make("A", canvas, new(-100, 200));
                Make("B", canvas, new(100, 200));
                Make("C", canvas, new(-100, 100));
                Make("D", canvas, new(100, 100));
                Make("Main", canvas, new(0, -100)).mainAction = true;
                dialog = new GameObject("Dialog", canvas);
                dialog.transform.Stretch();
                dialog.AddComponent<Image>().color = new(0, 0, 0, 0.5f);
                dialog.AddComponent<BackHandler>().onBack = () => dialog.SetActive(false);
                Make("Yes", dialog, new(-100, 0)).mainAction = true;
                Make("No", dialog, new(100, 0));
                // The dialog is built whole and then switched off, so the grid starts uncovered
                // and a test opens the dialog with SetActive and a frame.
                dialog.SetActive(false);
            });
            headless.Step();
        }

        private Button Make(string name, GameObject parent, Vector2 position)
        {
            var node = new GameObject(name, parent);
            node.transform.Place(new(0.5f, 0.5f), new(160, 60));
            node.transform.anchoredPosition = position;
            node.AddComponent<Image>();
            var button = node.AddComponent<Button>();
            button.AddListener(() => pressed.Add(name));
            return button;
        }

        /// <summary>
        /// Gives an empty name when nothing is focused, so a lost focus shows up as a failed
        /// comparison and not as an exception.
        /// </summary>
        public string Focused => headless.Host.Focus.focused?.gameObject.name ?? "";

        /// <summary>
        /// Presses the keys one after another and gives the name focused after the last. It runs no
        /// frame itself, so it counts on PressKey to have acted by the time it returns.
        /// </summary>
        public string Keys(params Key[] keys)
        {
            foreach (var key in keys) headless.PressKey(key);
            return Focused;
        }
    }

    /// <summary>
    /// Each case starts on Main at (0, -100). C and D are equally far above it, and Up is expected
    /// to choose C. Up, Right, Up, Left then goes C, D, B, A. Tab follows the order of creation and
    /// goes from Main, the last, round to A. Left from A finds nothing and stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Up }, "C")]
    [InlineData(new[] { Key.Up, Key.Up }, "A")]
    [InlineData(new[] { Key.Up, Key.Right }, "D")]
    [InlineData(new[] { Key.Up, Key.Right, Key.Up, Key.Left }, "A")]
    [InlineData(new[] { Key.Up, Key.Up, Key.Down, Key.Down }, "Main")]
    [InlineData(new[] { Key.W, Key.D }, "D")]
    [InlineData(new[] { Key.Tab }, "A")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "C")]
    [InlineData(new[] { Key.Up, Key.Up, Key.Left }, "A")]
    public void The_focus_starts_on_the_main_action_and_moves_as_the_grid_looks(Key[] keys, string expected) =>
        Assert.Equal(expected, new Grid().Keys(keys));

    [Fact]
    public void Shift_tab_walks_back_and_wraps_round()
    {
        var grid = new Grid();
        // Shift stays down for both presses, as nothing releases it. Main is the last button made,
        // so one step back is D and the next C.
        grid.headless.Input.SetKey(Key.LeftShift, true);
        Assert.Equal("D", grid.Keys(Key.Tab));
        Assert.Equal("C", grid.Keys(Key.Tab));
    }

    [Fact]
    public void Confirm_presses_the_focused_button_by_key_and_by_pad()
    {
        var grid = new Grid();
        grid.Keys(Key.Enter);
        grid.Keys(Key.Up, Key.Space);
        // The pad carries on from where the keys left the focus: Up had moved it from Main to C,
        // so right on the pad reaches D.
        grid.headless.PressGamepad(GamepadButton.DPadRight);
        grid.headless.PressGamepad(GamepadButton.FaceDown);
        Assert.Equal(["Main", "C", "D"], grid.pressed);
    }

    [Fact]
    public void A_dialog_takes_the_focus_and_back_and_gives_the_focus_back_when_it_closes()
    {
        var grid = new Grid();
        // Moves the focus off Main to A first, so that its return to A after the dialog closes
        // cannot be mistaken for a fresh start on the main action.
        grid.Keys(Key.Up, Key.Up);
        grid.dialog.SetActive(true);
        grid.headless.Step();
        Assert.Equal("No", grid.Keys(Key.Right));
        // No has no dialog button above it, while the grid behind has some; staying on No shows
        // that covered buttons are out of reach.
        Assert.Equal("No", grid.Keys(Key.Up));
        grid.Keys(Key.Escape);
        Assert.False(grid.dialog.activeSelf);
        Assert.Equal("A", grid.Keys(Key.Enter));
        grid.headless.PressGamepad(GamepadButton.FaceRight);
        // Escape closed the dialog without reaching the screen's handler, so the one "screen back"
        // comes from the later pad press.
        Assert.Equal(["A", "screen back"], grid.pressed);
    }

    [Fact]
    public void A_dialogs_focus_starts_on_its_main_action()
    {
        var grid = new Grid();
        grid.dialog.SetActive(true);
        grid.headless.Step();
        grid.Keys(Key.Enter);
        Assert.Equal(["Yes"], grid.pressed);
    }

    [Fact]
    public void The_pointer_hides_the_frame_and_the_next_key_shows_it_and_acts()
    {
        var grid = new Grid();
        var focus = grid.headless.Host.Focus;
        Assert.True(focus.frameVisible);
        grid.headless.Pointer(new(10, 10), false);
        grid.headless.Step();
        Assert.False(focus.frameVisible);
        // The key that brings the frame back is not used up by doing so: the same press also moves
        // the focus from Main to C.
        Assert.Equal("C", grid.Keys(Key.Up));
        Assert.True(focus.frameVisible);
        // A canvas that moved under a still mouse (a resized window) is no move of the player's.
        grid.headless.Input.SetPointer(new(30, 10), false);
        // Comes after SetPointer so that the frame sees a new position, (30, 10) instead of (10,
        // 10), marked as not moved. The focus must go by that mark and not compare positions.
        grid.headless.Input.SetPointerMoved(false);
        grid.headless.Host.Frame(1f / 60);
        Assert.True(focus.frameVisible);
        grid.headless.Pointer(new(40, 10), true);
        grid.headless.Step();
        Assert.False(focus.frameVisible);
    }

    [Fact]
    public void Without_a_main_action_the_focus_starts_on_the_first_button_that_is_no_aside()
    {
        Button help = null!;
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            foreach (var (name, y) in new[] { ("Help", 400f), ("First", 200f), ("Second", 0f) })
            {
                var node = new GameObject(name, canvas);
                node.transform.Place(new(0.5f, 0.5f), new(160, 60));
                node.transform.anchoredPosition = new(0, y);
                node.AddComponent<Image>();
                var button = node.AddComponent<Button>();
                if (name == "Help") help = button;
            }
            // Help is both the first made and the topmost button, so neither order could make
            // First the start; only the aside mark does. Up still reaches Help, so an aside is
            // passed over only as a starting place.
            help.aside = true;
        });
        headless.Step();
        Assert.Equal("First", headless.Host.Focus.focused!.gameObject.name);
        headless.PressKey(Key.Up);
        Assert.Equal("Help", headless.Host.Focus.focused!.gameObject.name);
    }

    [Fact]
    public void The_frame_is_drawn_around_the_focus_in_both_colours_and_not_while_something_holds_the_keys()
    {
        var grid = new Grid();
        var focus = grid.headless.Host.Focus;
        // The grid sets neither of these colours itself, and the later count of 0 shows that
        // nothing else drawn here matches them, so FrameRects counts the frame alone. It adds both
        // colours together: 8 is their sum.
        focus.frameColor = new(1, 0, 1);
        focus.frameOuterColor = new(0, 1, 0);
        int FrameRects()
        {
            int n = 0;
            foreach (var c in grid.headless.Host.DrawList.Commands)
                if (c.color == focus.frameColor || c.color == focus.frameOuterColor) n++;
            return n;
        }
        grid.headless.Step();
        Assert.Equal(8, FrameRects());
        // The holder sits on an object outside the canvas and still takes the keys from the whole
        // menu. Up leaves the focus on Main while it is enabled, and moves it to C once it is
        // disabled, with no frame needed in between.
        var holder = new GameObject("Battle").AddComponent<MenuFocusOff>();
        grid.headless.Step();
        Assert.Equal(0, FrameRects());
        Assert.Equal("Main", grid.Keys(Key.Up));
        holder.enabled = false;
        Assert.Equal("C", grid.Keys(Key.Up));
    }

    [Fact]
    public void A_list_scrolls_to_keep_the_focused_row_in_view()
    {
        var fixture = new ScrollViewFixture();
        var headless = fixture.headless;
        // With no main action, the focus starts on the first row.
        Assert.Equal("Row0", headless.Host.Focus.focused!.gameObject.name);
        // Ten rows of 50 in a list 300 high leave 200 to scroll. Nine presses lead from Row0 to
        // Row9, whose bottom edge is in view only at that full offset; nine back need offset 0 to
        // show Row0 whole.
        for (int i = 0; i < 9; i++) headless.PressKey(Key.Down);
        Assert.Equal("Row9", headless.Host.Focus.focused!.gameObject.name);
        Assert.Equal(fixture.scroll.maxScroll, fixture.scroll.scrollOffset);
        for (int i = 0; i < 9; i++) headless.PressKey(Key.Up);
        Assert.Equal(0f, fixture.scroll.scrollOffset);
        headless.PressKey(Key.Enter);
        Assert.Equal(["Row0"], fixture.pressed);
    }

    [Fact]
    public void Tab_keys_step_the_screens_own_tabs_before_the_row_of_screens_and_the_triggers_step_screens()
    {
        var steps = new List<string>();
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            GameObject Row(string name, float y, bool screens)
            {
                var row = new GameObject(name, canvas);
                row.transform.Place(new(0.5f, 0.5f), new(500, 60));
                row.transform.anchoredPosition = new(0, y);
                row.AddComponent<Image>();
                var cycle = row.AddComponent<TabCycle>();
                cycle.screens = screens;
                // The format writes the sign in both directions, so a step of 1 on Nav is noted as
                // "Nav+1" and one of -1 as "Nav-1".
                cycle.onStep = step => steps.Add($"{name}{step:+0;-0}");
                return row;
            }
            // Nav is made before Tabs, so being first cannot be what lets Tabs take E and the left
            // shoulder. Only when Tabs is inactive does Q fall to Nav, whereas the trigger goes to
            // Nav while both are there.
            Row("Nav", -400, screens: true);
            Row("Tabs", 300, screens: false);
        });
        headless.Step();
        headless.PressKey(Key.E);
        headless.PressGamepad(GamepadButton.LeftShoulder);
        headless.PressGamepad(GamepadButton.RightTrigger);
        headless.Get("Canvas/Tabs").SetActive(false);
        headless.Step();
        headless.PressKey(Key.Q);
        Assert.Equal(["Tabs+1", "Tabs-1", "Nav+1", "Nav-1"], steps);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_by_a_twentieth_and_settle_it()
    {
        var settled = new List<float>();
        Slider slider = null!;
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            var node = new GameObject("Volume", canvas);
            node.transform.Place(new(0.5f, 0.5f), new(400, 40));
            slider = node.AddComponent<Slider>();
            slider.interactable = true;
            slider.value = 0.5f;
            slider.AddReleaseListener(settled.Add);
        });
        headless.Step();
        headless.PressKey(Key.Right);
        headless.PressKey(Key.Right);
        headless.PressKey(Key.Left);
        // 0.5 + 0.05 + 0.05 - 0.05 gives 0.55, compared to three decimals because of float
        // rounding. Each key press counts as a finished change, hence three releases.
        Assert.Equal(0.55f, slider.value, 3);
        Assert.Equal(3, settled.Count);
    }

    [Fact]
    public void A_scene_that_went_is_not_held_by_the_focus()
    {
        var headless = new HeadlessHost();
        headless.RegisterScene("Fight", () =>
        {
            var root = new GameObject("Canvas");
            root.transform.Stretch();
            root.AddComponent<MenuFocusOff>();
            var node = new GameObject("Attack", root);
            node.transform.Place(new(0.5f, 0.5f), new(160, 60));
            node.AddComponent<Image>();
            node.AddComponent<Button>().mainAction = true;
        });
        headless.RegisterScene("Empty", () => { });
        // Only a weak reference comes back, so the test itself does not keep the canvas alive.
        var gone = Load(headless);
        headless.LoadScene("Empty");
        headless.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was still reachable through finalizers during the
        // first.
        GC.Collect();
        Assert.False(headless.Host.Focus.held);
        Assert.False(gone.IsAlive);
    }

    // In a method of its own, so that no local of the test holds the scene.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Load(HeadlessHost headless)
    {
        headless.LoadScene("Fight");
        headless.Step(2);
        var holder = headless.Get("Canvas").GetComponent<MenuFocusOff>()!;
        // The hold is lifted while the button is given the focus, then set again, so the scene is
        // left with both a focused button and an active hold for the focus to let go of.
        holder.enabled = false;
        headless.Step();
        headless.Host.Focus.Focus(headless.Get("Canvas/Attack").GetComponent<Button>()!);
        holder.enabled = true;
        headless.Step();
        return new WeakReference(headless.Get("Canvas"));
    }
}
