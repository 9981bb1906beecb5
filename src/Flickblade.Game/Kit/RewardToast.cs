using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Kit;

/// <summary>One thing a reward gave: its icon and the amount (or name) beside it.</summary>
public readonly record struct RewardEntry(string icon, string amount);

/// <summary>A short panel that says what a reward just gave: a heading, a row of icons with amounts
/// and a line under them. It pops in, holds a moment, fades and hides itself; showing it again
/// restarts it with the new reward. It never takes a tap; it stays in its place among its siblings,
/// so a dialog opened over it covers it.</summary>
public sealed class RewardToast : Behaviour
{
    public const float Seconds = 2.8f;
    public const int Slots = 5;
    public const float Width = ScreenLayout.Width - 60, Height = 126;
    private const float SlotWidth = 92, IconSize = 28;

    /// <summary>Just under a menu screen's header.</summary>
    public const float MenuTop = ScreenLayout.AdStripHeight + ScreenLayout.HeaderHeight + 8;

    public Text? heading;
    public Text? detail;
    public readonly GameObject?[] slots = new GameObject?[Slots];

    private static readonly string[] MaterialIcons = [.. Enumerable.Range(0, Materials.Count).Select(i => ArtPaths.MaterialIcon + i)];

    /// <summary>Gold first, then iron, leather, wood and bone: each part above zero, as "+N". Made
    /// from characters, as an area's boss in the middle of a battle shows it.</summary>
    public void Show(string title, Price gained, string line = "")
    {
        int shown = 0;
        if (gained.gold > 0) SetSlot(shown++, ArtPaths.GoldIcon, gained.gold);
        ReadOnlySpan<int> materials = [gained.iron, gained.leather, gained.wood, gained.bone];
        for (int i = 0; i < materials.Length; i++)
            if (materials[i] > 0) SetSlot(shown++, MaterialIcons[i], materials[i]);
        Open(title, line, shown);
    }

    /// <summary>Shows the first <see cref="Slots"/> entries.</summary>
    public void Show(string title, IReadOnlyList<RewardEntry> entries, string line = "")
    {
        int shown = Math.Min(entries.Count, Slots);
        for (int i = 0; i < shown; i++)
            if (Slot(i, entries[i].icon) is { } amount) amount.text = entries[i].amount;
        Open(title, line, shown);
    }

    private void SetSlot(int i, string icon, int amount)
    {
        if (Slot(i, icon) is not { } text) return;
        var line = new CharLine(stackalloc char[16]);
        line.Add("+");
        line.Add(amount);
        text.SetChars(line.Chars);
    }

    /// <summary>Puts the icon into slot i and returns its amount's text.</summary>
    private Text? Slot(int i, string icon)
    {
        if (slots[i] is not { } slot) return null;
        slot.Find("Icon")!.GetComponent<Image>()!.sprite = Resources.Load<Sprite>(icon);
        return slot.Find("Amount")!.GetComponent<Text>();
    }

    /// <summary>The first <paramref name="shown"/> slots centred in a row, the rest hidden; then it pops in from the start.</summary>
    private void Open(string title, string line, int shown)
    {
        if (heading != null) heading.text = title;
        if (detail != null) detail.text = line;
        float left = (Width - shown * SlotWidth) / 2;
        for (int i = 0; i < Slots; i++)
        {
            if (slots[i] is not { } slot) continue;
            slot.SetActive(i < shown);
            if (i < shown) UiKit.At(slot, left + i * SlotWidth, 48, SlotWidth, IconSize + 4);
        }
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    public static RewardToast Build(GameObject parent, float y = MenuTop)
    {
        var panel = UiKit.Panel(parent, "RewardToast", (ScreenLayout.Width - Width) / 2, y, Width, Height, Palette.PanelLight.WithAlpha(0.96f));
        panel.GetComponent<Image>()!.raycastTarget = false;
        var toast = panel.AddComponent<RewardToast>();
        toast.heading = UiKit.Label(panel, "Heading", "", 12, 8, Width - 24, 36, TextSize.Heading, Palette.Accent, TextAnchor.MiddleCenter).Shrinking();
        for (int i = 0; i < Slots; i++)
        {
            var slot = UiKit.Node(panel, "Slot" + i, 0, 48, SlotWidth, IconSize + 4);
            var icon = UiKit.Node(slot, "Icon", 4, 2, IconSize, IconSize).AddComponent<Image>();
            icon.raycastTarget = false;
            UiKit.Label(slot, "Amount", "", IconSize + 8, 0, SlotWidth - IconSize - 8, IconSize + 4, TextSize.Body, Palette.Text).Shrinking();
            toast.slots[i] = slot;
        }
        toast.detail = UiKit.Label(panel, "Detail", "", 12, 86, Width - 24, 30, TextSize.Small, Palette.Text, TextAnchor.MiddleCenter).Shrinking();
        var animator = panel.AddComponent<Animator>();
        animator.AddClip(new AnimationClip(Banner.ClipName, Seconds)
            .Track(TrackProperty.Scale, new Keyframe(0, 1, 0.6f), new Keyframe(0.14f, 1, 1.05f), new Keyframe(0.24f, 1, 1))
            .Track(TrackProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.14f, 1), new Keyframe(Seconds - 0.4f, 1), new Keyframe(Seconds, 0))
            .Event(Seconds, () => panel.SetActive(false)));
        animator.playOnEnable = Banner.ClipName;
        panel.SetActive(false);
        return toast;
    }
}
