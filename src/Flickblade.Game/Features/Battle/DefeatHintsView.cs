using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The defeat panel's list of what the player can do now to grow stronger, each with a
/// button to where it is done. It reads the save when the panel first shows, after the player's
/// level and points are written back, and sizes the panel to the rows it finds. The run's summary
/// and the panel stand centred as one column, the summary on top.</summary>
public sealed class DefeatHintsView : Behaviour
{
    public const float Width = ScreenLayout.Width - 40;
    private const float HintsTop = 156, HeadingHeight = 34, RowHeight = 68, RowGap = 8, ButtonWidth = 108;
    private const float BackHeight = 64, BottomMargin = 28, SummaryGap = 12;

    public FailedScript? failed;
    public GameObject? box;
    public Button? backButton;
    public GameObject? summary;

    public static readonly string[] ButtonLabels = ["振り分ける", "装備へ", "カードへ", "ミッションへ"];

    protected override void Awake()
    {
        if (box == null || GameData.instanceGD is not { } gd || CharaData.instanceCD is not { } cd) return;
        var cards = CardDatabase.instanceCDB;
        var hints = DefeatHints.For(gd, cd, id => cards?.Find(id)?.shownName);
        float y = HintsTop;
        if (hints.Count > 0)
        {
            UiKit.Label(box, "HintsHeading", T("今できること"), 20, y, Width - 40, HeadingHeight, TextSize.Heading, Palette.Accent, TextAnchor.MiddleLeft);
            y += HeadingHeight + RowGap;
            for (int i = 0; i < hints.Count; i++)
            {
                Row(box, "Hint" + i, hints[i], y);
                y += RowHeight + RowGap;
            }
        }
        y += 16;
        if (backButton != null) UiKit.At(backButton, 60, y, Width - 120, BackHeight);
        float height = y + BackHeight + BottomMargin;
        float top = (ScreenLayout.Height - height - (summary != null ? RunSummaryView.Height + SummaryGap : 0)) / 2;
        if (summary != null)
        {
            UiKit.At(summary, (ScreenLayout.Width - RunSummaryView.Width) / 2, top, RunSummaryView.Width, RunSummaryView.Height);
            top += RunSummaryView.Height + SummaryGap;
        }
        UiKit.At(box, (ScreenLayout.Width - Width) / 2, top, Width, height);
    }

    private void Row(GameObject parent, string name, DefeatHint hint, float y)
    {
        var row = UiKit.Panel(parent, name, 16, y, Width - 32, RowHeight, Palette.Row);
        UiKit.Label(row, "Text", hint.text, 12, 4, Width - 32 - ButtonWidth - 28, RowHeight - 8, TextSize.Body, Palette.Text, TextAnchor.MiddleLeft);
        var place = hint.place;
        var button = UiKit.Button(row, "GoButton", T(ButtonLabels[(int)place]), Width - 32 - ButtonWidth - 10, 10, ButtonWidth, RowHeight - 20,
            ButtonStyle.Reward, () => Open(place), TextSize.Body);
        // One line, drawn smaller if it must: a label broken over two lines reads as two words.
        if (button.caption is Text caption)
        {
            caption.wrap = false;
            caption.Shrinking();
        }
    }

    /// <summary>Leaves the battle the way the panel's own button does, for the hint's tab or screen.</summary>
    public void Open(HintPlace place)
    {
        if (place is HintPlace.Status or HintPlace.Equipment)
            HomeTab.Current.Request(place == HintPlace.Status ? HomeTab.Status : HomeTab.Equipment);
        failed?.Leave(place switch
        {
            HintPlace.Cards => SceneNames.Card,
            HintPlace.Missions => SceneNames.Mission,
            _ => SceneNames.Top,
        });
    }
}
