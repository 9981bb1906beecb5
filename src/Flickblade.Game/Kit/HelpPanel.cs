using Flickblade.Engine;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>A small panel over the dimmed screen that explains one feature, with a button that
/// closes it. A screen keeps one, shared by all its explanations.</summary>
public sealed class HelpPanel : Behaviour
{
    public const string Name = "HelpPanel";

    public Text? heading, body;

    public void Show(HelpTopic topic)
    {
        if (heading != null) heading.text = T(topic.title);
        if (body != null) body.text = T(topic.body);
        gameObject.SetActive(true);
    }

    public void Close()
    {
        SoundManager.instanceSM?.Select();
        gameObject.SetActive(false);
    }

    /// <summary>The screen's panel, built the first time one is asked for.</summary>
    public static HelpPanel On(GameObject root) => root.Find(Name)?.GetComponent<HelpPanel>() ?? Build(root);

    private static HelpPanel Build(GameObject root)
    {
        const float width = ScreenLayout.Width - 80, height = 320;
        var overlay = UiKit.Overlay(root, Name);
        var view = overlay.AddComponent<HelpPanel>();
        var panel = UiKit.Panel(overlay, "Panel", 40, (ScreenLayout.Height - height) / 2, width, height, Palette.PanelLight);
        view.heading = UiKit.Label(panel, "Heading", "", 0, 20, width, 44, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter);
        view.body = UiKit.Label(panel, "Body", "", 30, 76, width - 60, 150, TextSize.Body, Palette.Text, TextAnchor.UpperLeft);
        view.body.wrap = true;
        UiKit.Button(panel, "CloseButton", T("閉じる"), 80, height - 84, width - 160, 60, ButtonStyle.Main, view.Close, TextSize.Heading).StartsFocus().PressedByBack();
        return view;
    }
}
