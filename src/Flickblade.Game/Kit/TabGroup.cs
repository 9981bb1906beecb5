using Flickblade.Engine;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Kit;

/// <summary>A row of tabs over a content band: pressing a tab shows its page and hides the others;
/// the chosen tab is marked. The first tab's page shows when the screen opens, unless the screen
/// chose another with <see cref="StartOn"/>. The tab keys step through the tabs, round and round.</summary>
public sealed class TabGroup : Behaviour
{
    public const float BarHeight = 52;

    private readonly List<(Button tab, GameObject page)> tabs = new();

    public int selected { get; private set; }

    public GameObject Page(int index) => tabs[index].page;

    protected override void Start() => Show(selected);

    /// <summary>The tab shown when the screen starts; for use before it starts.</summary>
    public void StartOn(int index)
    {
        if (index >= 0 && index < tabs.Count) selected = index;
    }

    public void Select(int index)
    {
        if (index == selected) return;
        SoundManager.instanceSM?.Select();
        Show(index);
    }

    /// <summary>The tab keys' step: the next or previous tab, round and round, and the focus on it,
    /// so the frame shows which tab is open and the page is a key away.</summary>
    public void Step(int step)
    {
        Select((selected + step + tabs.Count) % tabs.Count);
        host.Focus.Focus(tabs[selected].tab);
    }

    private void Show(int index)
    {
        selected = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            bool on = i == index;
            tabs[i].page.SetActive(on);
            tabs[i].tab.GetComponent<Image>()!.color = on ? Palette.PanelLight : Palette.Panel;
            tabs[i].tab.GetComponentInChildren<Text>()!.color = on ? Palette.Accent : Palette.TextMuted;
            tabs[i].tab.gameObject.Find("Current")!.SetActive(on);
        }
    }

    /// <summary>Tabs across the full width at <paramref name="top"/>; each page fills the band below
    /// them down to <paramref name="bottom"/> (canvas units from the top).</summary>
    public static TabGroup Build(GameObject root, string name, float top, float bottom, params string[] labels)
    {
        var node = UiKit.Node(root, name, 0, top, ScreenLayout.Width, bottom - top);
        var group = node.AddComponent<TabGroup>();
        node.AddComponent<TabCycle>().onStep = step => group.Step(step);
        float width = ScreenLayout.Width / labels.Length;
        for (int i = 0; i < labels.Length; i++)
        {
            int index = i;
            var tab = UiKit.Button(node, "Tab" + i, labels[i], i * width, 0, width, BarHeight, ButtonStyle.Nav, () => group.Select(index), TextSize.Body);
            var mark = UiKit.Node(tab.gameObject, "Current", 12, BarHeight - 4, width - 24, 4).AddComponent<Image>();
            mark.color = Palette.Accent;
            var page = UiKit.Node(node, "Page" + i, 0, BarHeight, ScreenLayout.Width, bottom - top - BarHeight);
            group.tabs.Add((tab, page));
        }
        return group;
    }
}
