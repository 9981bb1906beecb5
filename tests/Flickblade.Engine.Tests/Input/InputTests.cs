/*
 * Checks how raw input written to the host is seen by scene code frame by frame. A probe records
 * what Input reports in its Update, while the test sets keys, focus or touches between steps.
 * State is written once and the engine must move it on, for instance from pressed to held. The
 * last test compares pointer coordinates with drawing coordinates.
 */
namespace Flickblade.Engine.Tests;

public class InputTests
{
    [Fact]
    public void A_key_reads_pressed_in_its_first_frame_held_while_down_and_released_in_the_frame_after()
    {
        var seen = new List<string>();
        // Three places stand for pressed, held and released: "DH-" is a key that went down in this
        // frame and is held.
        var headless = TestScene.Load(() => Probe.On("Reader", new()).onUpdate = _ =>
            seen.Add($"{(Input.GetKeyDown(Key.Space) ? "D" : "-")}{(Input.GetKey(Key.Space) ? "H" : "-")}{(Input.GetKeyUp(Key.Space) ? "U" : "-")}"));
        headless.Step();
        seen.Clear();

        headless.Input.SetKey(Key.Space, true);
        headless.Step(3);
        headless.Input.SetKey(Key.Space, false);
        headless.Step(2);
        // PressKey runs two frames, one with the key down and one with it released, hence the last
        // two entries.
        headless.PressKey(Key.Space);

        Assert.Equal(["DH-", "-H-", "-H-", "--U", "---", "DH-", "--U"], seen);
    }

    [Fact]
    public void Losing_the_focus_is_seen_once_and_regaining_it_is_not_a_loss()
    {
        var seen = new List<bool>();
        var headless = TestScene.Load(() => Probe.On("Reader", new()).onUpdate = _ => seen.Add(Input.focusLost));
        headless.Step();
        headless.Input.SetFocus(false);
        headless.Step(2);
        headless.Input.SetFocus(true);
        headless.Step();

        // Loss shows in the first of the two unfocused frames only, so the flag marks the change
        // and not the state.
        Assert.Equal([false, true, false, false], seen);
    }

    [Fact]
    public void A_touch_written_once_begins_and_ends_in_one_frame_each()
    {
        var seen = new List<string>();
        var headless = TestScene.Load(() => Probe.On("Reader", new()).onUpdate = _ =>
            seen.Add(Input.touchCount == 0 ? "none" : $"{Input.GetTouch(0).phase} {Input.GetTouch(0).position.Y}"));
        // Only the phase and the height vary; the same finger id ties the writes together as one
        // touch.
        Touch At(float y, TouchPhase phase) => new() { fingerId = 1, position = new(100, y), phase = phase };

        headless.Input.SetTouches([At(200, TouchPhase.Began)]);
        // The second step writes nothing new: Began and Moved turn into Stationary, and Ended
        // makes the touch disappear.
        headless.Step(2);
        headless.Input.SetTouches([At(300, TouchPhase.Moved)]);
        headless.Step(2);
        headless.Input.SetTouches([At(300, TouchPhase.Ended)]);
        headless.Step(2);

        Assert.Equal(["Began 200", "Stationary 200", "Moved 300", "Stationary 300", "Ended 300", "none"], seen);
    }

    [Fact]
    public void Pointer_positions_grow_upwards_from_the_bottom_while_drawing_grows_downwards_from_the_top()
    {
        var pressed = new List<string>();
        var positions = new List<Vector2>();
        var headless = TestScene.Load(() =>
        {
            var top = new GameObject("Top");
            top.transform.Place(new(0.5f, 1), new(540, 100));
            top.AddComponent<Image>();
            top.AddComponent<Button>().AddListener(() => pressed.Add("Top"));
            Probe.On("Reader", new()).onUpdate = _ => positions.Add(Input.mousePosition);
        });

        // The button is a strip 100 high along the top edge. Pointer y counts from the bottom, so
        // 30 is below the strip and 930 is within it.
        headless.TapAt(new(270, 30));
        headless.TapAt(new(270, 930));

        Assert.Equal(["Top"], pressed);
        Assert.Equal(new Vector2(270, 930), positions[^1]);
        // Drawing counts from the top, so the same strip starts at y 0.
        Assert.Equal(new Rect(0, 0, 540, 100), headless.DrawList[0].rect);
    }
}
