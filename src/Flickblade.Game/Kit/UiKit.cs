using Flickblade.Engine;

namespace Flickblade.Game.Kit;

public enum ButtonStyle { Main, Plain, Reward, Danger, Nav }

/// <summary>Builds the pieces every screen is made of, so all screens look like one game.
/// Positions are given from the parent's top left corner, x to the right and y downwards.</summary>
public static class UiKit
{
    public const float Corner = 10;

    /// <summary>A screen's root: the whole canvas with the dark background.</summary>
    public static GameObject Screen(string name = "Canvas")
    {
        var root = new GameObject(name);
        root.transform.Stretch();
        root.AddComponent<Image>().color = Palette.Background;
        return root;
    }

    /// <summary>Places an object by its top-left corner inside its parent.</summary>
    public static T At<T>(T obj, float x, float y, float width, float height) where T : class
    {
        var go = obj as GameObject ?? (obj as Component)!.gameObject;
        go.transform.Place(new(0, 1), new(width, height), new(x, -y), new(0, 1));
        return obj;
    }

    public static GameObject Node(GameObject parent, string name, float x, float y, float width, float height) =>
        At(new GameObject(name, parent), x, y, width, height);

    public static GameObject Panel(GameObject parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var panel = Node(parent, name, x, y, width, height);
        var image = panel.AddComponent<Image>();
        image.color = color ?? Palette.Panel;
        image.cornerRadius = Corner;
        return panel;
    }

    /// <summary>A text filling its own object.</summary>
    public static Text Label(GameObject parent, string name, string text, float x, float y, float width, float height,
        float size = TextSize.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var node = Node(parent, name, x, y, width, height);
        return Style(node.AddComponent<Text>(), text, size, color ?? Palette.Text, alignment);
    }

    /// <summary>Makes a text that shows a count draw smaller rather than overflow its box.</summary>
    public static Text Shrinking(this Text text)
    {
        text.shrinkToFit = true;
        return text;
    }

    /// <summary>A text that fills its parent (a button's or a panel's caption).</summary>
    public static Text Caption(GameObject parent, string name, string text, float size = TextSize.Body, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var node = new GameObject(name, parent);
        node.transform.Stretch(8, 0, 8, 0);
        return Style(node.AddComponent<Text>(), text, size, color ?? Palette.Text, alignment);
    }

    private static Text Style(Text t, string text, float size, Color color, TextAnchor alignment)
    {
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    public static Button Button(GameObject parent, string name, string label, float x, float y, float width, float height,
        ButtonStyle style, Action onClick, float size = TextSize.Body)
    {
        var node = Node(parent, name, x, y, width, height);
        var image = node.AddComponent<Image>();
        image.color = Fill(style);
        image.cornerRadius = style == ButtonStyle.Nav ? 0 : Corner;
        var button = node.AddComponent<Button>();
        button.AddListener(onClick);
        button.caption = Caption(node, "Text", label, size, style is ButtonStyle.Reward ? Palette.TextDark : Palette.Text);
        return button;
    }

    /// <summary>Back (Escape, the pad's right face button) presses this button while its overlay shows.</summary>
    public static Button PressedByBack(this Button button)
    {
        var handler = button.gameObject.GetComponentInParent<BackHandler>() ?? throw new InvalidOperationException($"{button.gameObject.path} is in no overlay");
        handler.onBack = button.Press;
        return button;
    }

    /// <summary>Where the keyboard focus starts on the button's screen or dialog.</summary>
    public static Button StartsFocus(this Button button)
    {
        button.mainAction = true;
        return button;
    }

    public static Color Fill(ButtonStyle style) => style switch
    {
        ButtonStyle.Main => Palette.Action,
        ButtonStyle.Reward => Palette.Accent,
        ButtonStyle.Danger => Palette.Danger,
        ButtonStyle.Nav => Palette.Panel,
        _ => Palette.PanelLight,
    };

    /// <summary>A clipping list on a rounded panel, scrolled by wheel and drag: the returned content
    /// hangs from the top of the viewport and grows with the layout the caller gives it.</summary>
    public static (GameObject viewport, GameObject content) ScrollList(GameObject parent, float x, float y, float width, float height, Color color)
    {
        var viewport = Panel(parent, "List", x, y, width, height, color);
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = new GameObject("Content", viewport);
        content.transform.anchorMin = new(0, 1);
        content.transform.anchorMax = new(1, 1);
        content.transform.pivot = new(0.5f, 1);
        content.transform.sizeDelta = Vector2.Zero;
        scroll.content = content.transform;
        return (viewport, content);
    }

    /// <summary>A full-screen dimmed layer that catches every tap, for dialogs; hidden until shown.</summary>
    public static GameObject Overlay(GameObject parent, string name)
    {
        var overlay = new GameObject(name, parent);
        overlay.transform.Stretch();
        overlay.AddComponent<Image>().color = Palette.Overlay;
        overlay.AddComponent<Modal>();
        // Back is the overlay's until a button of it takes it (see PressedByBack); until then it is swallowed.
        overlay.AddComponent<BackHandler>();
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The empty strip at the top where the advertising banner goes.</summary>
    public static GameObject AdStrip(GameObject root)
    {
        var strip = Node(root, "AdStrip", 0, 0, ScreenLayout.Width, ScreenLayout.AdStripHeight);
        strip.AddComponent<Image>().color = Color.FromHex(0x0E121B);
        return strip;
    }
}
