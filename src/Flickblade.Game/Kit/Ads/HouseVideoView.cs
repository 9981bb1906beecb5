/*
 * Plays a five-second captioned scene on a timer and reports once how it ended. Build makes the
 * hierarchy hidden, Play stores the callback, resets the clock and shows the layer, and Update
 * then advances the clock and redraws through ShowFrame. Running out of time and pressing skip
 * both finish in End, which hides the layer before calling back. ShowFrame derives everything it
 * draws from playedSeconds alone, so a replay only has to zero that field.
 */
using Flickblade.Art;
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit.Ads;

/// <summary>The house rewarded "video": a short scene of the game's field, a figure flicking from
/// cell to cell away from marked attacks, with captions, a progress bar and a skip button.</summary>
public sealed class HouseVideoView : Behaviour
{
    public const string ObjectName = "HouseVideo";
    public const float VideoSeconds = 5;
    private const float Cell = 96, CellGap = 8, FieldTop = 250;

    // Which cell the figure stands on and which cells are marked, scene by scene.
    private static readonly (int stand, int[] marked, string caption)[] Scenes =
    [
        (4, [0, 3, 6], "攻撃の予告が出たら……"),
        (5, [1, 4, 7], "フリックでとなりのマスへ！"),
        (2, [3, 4, 5], "立つ列で武器が変わる"),
        (8, [0, 1, 2], "かわして、斬る。Flickblade"),
    ];

    public Slider? progress;
    public Text? caption, remaining;
    public Image?[] cells = new Image?[9];
    public RectTransform? figure;
    public RectTransform? picture;
    private float playedSeconds;
    /// <summary>
    /// Held only between Play and End; null means there is nobody left to tell.
    /// </summary>
    private Action<bool>? finished;
    private readonly AdWords words = new();

    /// <summary>Plays from the start; <paramref name="onFinished"/> gets true when watched to the end, false when skipped.</summary>
    public void Play(Action<bool> onFinished)
    {
        finished = onFinished;
        playedSeconds = 0;
        gameObject.SetActive(true);
        gameObject.SetAsLastSibling();
        words.Say();
        ShowFrame();
    }

    public void Skip() => End(watched: false);

    protected override void Update()
    {
        playedSeconds += Time.unscaledDeltaTime;
        // The small tolerance lets a sum of frame times that lands a rounding error short of 5 end
        // now instead of a frame later.
        if (playedSeconds + 1e-4f >= VideoSeconds) End(watched: true);
        else ShowFrame();
    }

    private void End(bool watched)
    {
        gameObject.SetActive(false);
        var then = finished;
        // Cleared before the call, so a callback that starts Play again keeps its new callback,
        // and a second End reports nothing.
        finished = null;
        then?.Invoke(watched);
    }

    private void ShowFrame()
    {
        float t = Math.Clamp(playedSeconds / VideoSeconds, 0, 1);
        if (progress != null) progress.value = t;
        // Rounding up shows 5 at the start and 1 during the last second; 0 never appears, because
        // Update ends the video first.
        if (remaining != null) remaining.text = F("残り {0} 秒", (int)MathF.Ceiling(VideoSeconds - playedSeconds));
        // Four scenes share the time equally, 1.25 seconds each: at 2.5 seconds t is 0.5 and the
        // index 2. The Min keeps t = 1, which would give 4, on the last scene.
        var scene = Scenes[Math.Min((int)(t * Scenes.Length), Scenes.Length - 1)];
        if (caption != null) caption.text = T(scene.caption);
        for (int i = 0; i < cells.Length; i++)
            if (cells[i] != null) cells[i]!.color = Array.IndexOf(scene.marked, i) >= 0 ? new Color(0.85f, 0.33f, 0.31f, 0.8f) : new Color(1, 1, 1, 0.18f);
        // Centres the 56-wide figure in its 96-wide cell: 48 - 28 = 20 right and 20 down, down
        // being negative.
        if (figure != null) figure.anchoredPosition = CellPosition(scene.stand) + new Vector2(Cell / 2 - 28, -(Cell / 2 - 28));
        if (picture != null) picture.localScale = new Vector2(1 + 0.12f * t, 1 + 0.12f * t);
    }

    /// <summary>Top-left corner of a cell, cells numbered column by column from the top left.</summary>
    private static Vector2 CellPosition(int cell)
    {
        // Centres the three columns with their two gaps, 304 in all, across the screen.
        float left = (ScreenLayout.Width - 3 * Cell - 2 * CellGap) / 2;
        // Integer division picks the column and the remainder the row: cell 5 is column 1, row 2,
        // so left + 104 and -(250 + 208) = -458.
        return new Vector2(left + cell / 3 * (Cell + CellGap), -(FieldTop + cell % 3 * (Cell + CellGap)));
    }

    public static HouseVideoView Build(GameObject layer)
    {
        var screen = new GameObject(ObjectName, layer);
        screen.transform.Stretch();
        screen.AddComponent<Image>().color = Color.black;
        var view = screen.AddComponent<HouseVideoView>();

        var frame = UiKit.Node(screen, "Frame", 0, 130, ScreenLayout.Width, 560);
        var picture = UiKit.Node(frame, "Picture", 0, 0, ScreenLayout.Width, 560).AddComponent<Image>();
        picture.sprite = Resources.Load<Sprite>(ArtPaths.Map + 1);
        picture.raycastTarget = false;
        picture.transform.pivot = new Vector2(0.5f, 0.5f);
        // Makes up for the pivot moved to the centre, half the width and half of 560, so the
        // picture stays in its frame and ShowFrame's zoom grows from the middle.
        picture.transform.anchoredPosition += new Vector2(ScreenLayout.Width / 2, -280);
        view.picture = picture.transform;
        for (int i = 0; i < 9; i++)
        {
            var cell = UiKit.At(new GameObject("Cell" + i, screen), 0, 0, Cell, Cell).AddComponent<Image>();
            cell.transform.anchoredPosition = CellPosition(i);
            cell.cornerRadius = 8;
            cell.raycastTarget = false;
            view.cells[i] = cell;
        }
        var figure = UiKit.Node(screen, "Figure", 0, 0, 56, 56).AddComponent<Image>();
        figure.color = Palette.Accent;
        figure.cornerRadius = 28;
        figure.raycastTarget = false;
        view.figure = figure.transform;

        view.caption = UiKit.Label(screen, "Caption", "", 0, 720, ScreenLayout.Width, 50, TextSize.Heading, Palette.Text, TextAnchor.MiddleCenter);
        var bar = UiKit.Node(screen, "Progress", 24, 800, ScreenLayout.Width - 48, 12).AddComponent<Slider>();
        bar.color = Palette.Accent;
        bar.cornerRadius = 6;
        view.progress = bar;
        view.remaining = UiKit.Label(screen, "Remaining", "", 24, 818, ScreenLayout.Width - 48, 30, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleRight);
        view.words.Keep(UiKit.Label(screen, "Note", "最後まで見ると報酬がもらえます", 24, 850, ScreenLayout.Width - 48, 30, TextSize.Small, Palette.TextMuted, TextAnchor.MiddleCenter));
        view.words.Keep(HouseAdLayer.AdMark(screen, 16, 30));
        view.words.Keep((Text)UiKit.Button(screen, "SkipButton", "スキップ", ScreenLayout.Width - 16 - 120, 20, 120, 44, ButtonStyle.Plain, view.Skip).caption!);
        screen.SetActive(false);
        return view;
    }
}
