using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Equipment;

/// <summary>Switches the card screen between the owned list and the binder by drawing the chosen
/// one over the other; the tab of the view in front is marked.</summary>
public sealed class CardManager : Behaviour
{
    public const int Binder = 0, Have = 1;

    public SoundManager? soundManager;
    public GameObject? binderList;
    public GameObject? haveList;
    public Button?[] tabs = new Button?[2];

    protected override void Start()
    {
        soundManager = SoundManager.instanceSM;
        MarkTabs();
    }

    /// <summary>0 brings the binder to the front, any other value the owned list.</summary>
    public void ViewChange(int look)
    {
        soundManager?.Select();
        (look == Binder ? binderList : haveList)?.SetAsLastSibling();
        MarkTabs();
    }

    private void MarkTabs()
    {
        var front = haveList?.parent is { } views ? views.GetChild(views.childCount - 1) : null;
        // The view behind is hidden whole by the one in front: not drawn at all, it costs nothing.
        binderList?.SetActive(front == binderList);
        haveList?.SetActive(front == haveList);
        for (int look = 0; look < tabs.Length; look++)
        {
            if (tabs[look] is not { } tab) continue;
            bool on = front == (look == Binder ? binderList : haveList);
            tab.GetComponent<Image>()!.color = on ? Palette.PanelLight : Palette.Panel;
            tab.GetComponentInChildren<Text>()!.color = on ? Palette.Accent : Palette.TextMuted;
            tab.gameObject.Find("Current")?.SetActive(on);
        }
    }
}
