/*
 * Sends pointer input to small button scenes and checks which button, if any, reacts. MakeButton
 * builds a button that adds its name to a list when pressed, and the tests compare that list,
 * joined into one string, with the expected names. One test covers the path from press to release,
 * another which of several overlapping objects takes a press. The caption test reads the draw list
 * instead.
 */
namespace Flickblade.Engine.Tests;

public class ButtonPressTests
{
    /// <summary>
    /// Screen points. The buttons are 200 by 100, so "OK" reaches from 430 to 530 vertically and
    /// "Other" from 630 to 730, which leaves 100 clear of both.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["OK"] = new(270, 480),
        ["Other"] = new(270, 680),
        ["outside"] = new(270, 100),
    };

    // The pointer goes down at the first point, moves through the middle ones, comes up at the last.
    [Theory]
    [InlineData("OK OK", true, "OK")]
    [InlineData("OK outside OK", true, "OK")]
    [InlineData("OK outside", true, "")]
    [InlineData("outside OK", true, "")]
    [InlineData("OK Other", true, "")]
    [InlineData("OK OK", false, "")]
    public void A_press_counts_only_when_released_over_the_same_usable_button(string path, bool usable, string expected)
    {
        var pressed = new List<string>();
        var headless = TestScene.Load(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.transform.Stretch();
            MakeButton("OK", canvas, new(0, 0), pressed).interactable = usable;
            MakeButton("Other", canvas, new(0, 200), pressed);
        });
        var points = path.Split(' ').Select(p => Points[p]).ToArray();

        headless.Pointer(points[0], true);
        headless.Step();
        // Empty for a path of two points; "OK outside OK" has one step here, with the pointer
        // still down.
        foreach (var point in points[1..^1])
        {
            headless.Pointer(point, true);
            headless.Step();
        }
        headless.Pointer(points[^1], false);
        headless.Step(2);

        // An empty string means that nothing was pressed, and a press counted twice would read "OK
        // OK".
        Assert.Equal(expected, string.Join(" ", pressed));
    }

    [Fact]
    public void A_caption_fades_while_its_button_cannot_be_pressed_and_comes_back_with_it()
    {
        Button? button = null;
        var headless = TestScene.Load(() =>
        {
            var node = new GameObject("Button");
            node.transform.Place(new(0.5f, 0.5f), new(200, 60));
            node.AddComponent<Image>();
            button = node.AddComponent<Button>();
            var label = new GameObject("Text", node);
            label.transform.Stretch();
            var text = label.AddComponent<Text>();
            text.text = "OK";
            button.caption = text;
        });
        float CaptionAlpha()
        {
            // The draw list shows a change to the button only after another frame.
            headless.Step();
            var list = headless.DrawList;
            return Enumerable.Range(0, list.Count).Select(i => list[i]).Last(c => c.kind == DrawKind.Text).color.a;
        }

        Assert.Equal(1f, CaptionAlpha());
        button!.interactable = false;
        Assert.Equal(Button.DisabledCaptionAlpha, CaptionAlpha());
        button.interactable = true;
        Assert.Equal(1f, CaptionAlpha());
    }

    // "Under" and a cover both sit at the centre; the cover comes later, so it draws on top.
    [Theory]
    [InlineData("button", "Cover")]
    [InlineData("button moved first", "Under")]
    [InlineData("button on a lower canvas", "Under")]
    [InlineData("plain image", "")]
    [InlineData("text", "Under")]
    [InlineData("image that lets the pointer through", "Under")]
    [InlineData("image inside a button", "Cover")]
    public void The_topmost_target_under_the_pointer_takes_the_press(string cover, string expected)
    {
        var pressed = new List<string>();
        var headless = TestScene.Load(() =>
        {
            // "Back" is made before "Front", so without further changes what lies in "Front" is
            // drawn over this button.
            MakeButton("Under", new GameObject("Back"), Vector2.Zero, pressed);
            var front = new GameObject("Front");
            switch (cover)
            {
                case "button":
                    MakeButton("Cover", front, Vector2.Zero, pressed);
                    break;
                case "button moved first":
                    MakeButton("Cover", front, Vector2.Zero, pressed);
                    // Puts "Front" before "Back", so "Under" is now the one drawn last.
                    front.SetAsFirstSibling();
                    break;
                case "button on a lower canvas":
                    MakeButton("Cover", front, Vector2.Zero, pressed);
                    // The sorting order outweighs the sibling order, so "Front" goes below
                    // although it comes later.
                    front.AddComponent<Canvas>().sortingOrder = -1;
                    break;
                case "plain image":
                    // Has no listener but still takes the press, so "Under" gets nothing.
                    new GameObject("Cover", front).AddComponent<Image>();
                    break;
                case "text":
                    // Text is no target for the pointer, so the press goes through to "Under".
                    new GameObject("Cover", front).AddComponent<Text>().text = "x1";
                    break;
                case "image that lets the pointer through":
                    new GameObject("Cover", front).AddComponent<Image>();
                    // Set on the parent, yet it applies to the image inside it.
                    front.AddComponent<CanvasGroup>().blocksRaycasts = false;
                    break;
                case "image inside a button":
                    var button = new GameObject("Cover", front);
                    // This button has no image of its own; the icon below it is hit and the press
                    // goes up to the button.
                    button.AddComponent<Button>().AddListener(() => pressed.Add("Cover"));
                    new GameObject("Icon", button).AddComponent<Image>();
                    break;
            }
        });

        headless.TapAt(Points["OK"]);

        Assert.Equal(expected, string.Join(" ", pressed));
    }

    internal static Button MakeButton(string name, GameObject parent, Vector2 position, List<string> pressed)
    {
        var obj = new GameObject(name, parent);
        obj.transform.Place(new(0.5f, 0.5f), new(200, 100), position);
        // Gives the pointer something to hit, since a button alone draws nothing.
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.AddListener(() => pressed.Add(name));
        return button;
    }
}
