using Flickblade.Engine;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Kit;

/// <summary>On a feature's button: the first time the button is on screen (and, when given, ready)
/// its explanation opens by itself, once in the life of the save; a small "?" beside it opens the
/// explanation whenever the player asks. It waits while another explanation is open.</summary>
public sealed class FirstTimeHelp : Behaviour
{
    public const string AskText = "?";

    public HelpTopic? topic;
    public HelpPanel? panel;
    public Func<bool>? ready;

    private bool settled;

    // Checked each frame rather than on enabling, so the screen's own set-up has shown or hidden the button first.
    protected override void Update()
    {
        if (settled || topic == null || panel == null || panel.gameObject.activeSelf) return;
        if (ready != null && !ready()) return;
        settled = true;
        if (SeenHelp.Has(host, topic.key)) return;
        panel.Show(topic);
        SeenHelp.Mark(host, topic.key);
    }

    /// <summary>The "?" button. Read this way, the explanation no longer opens by itself.</summary>
    public void Ask()
    {
        SoundManager.instanceSM?.Select();
        if (topic == null || panel == null) return;
        panel.Show(topic);
        if (!SeenHelp.Has(host, topic.key)) SeenHelp.Mark(host, topic.key);
    }

    /// <summary>Gives <paramref name="feature"/> its explanation, and a "?" button at the given place
    /// among the feature's own children, so it shows and hides with the feature.</summary>
    public static FirstTimeHelp Attach(GameObject root, GameObject feature, HelpTopic topic, float x, float y, float size, Func<bool>? ready = null)
    {
        var help = feature.AddComponent<FirstTimeHelp>();
        help.topic = topic;
        help.panel = HelpPanel.On(root);
        help.ready = ready;
        UiKit.Button(feature, "HelpButton", AskText, x, y, size, size, ButtonStyle.Plain, help.Ask, TextSize.Heading).aside = true;
        return help;
    }
}
