using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Shell;

/// <summary>The 操作設定 page: every action with its keys and pad buttons. Pressing a row waits for
/// the next key or pad button and binds it to that action; one another action held swaps to it the
/// action's old one, and the page says which. Escape, which always pauses and goes back, cancels the
/// wait and cannot be bound. Every change is written to the settings file at once.</summary>
public sealed class ControlsPanel : Behaviour
{
    public const string Title = "操作設定";
    public const string HintText = "項目を押し、新しいキーかボタンを押してください。";
    public const string CancelledText = "変更を取り消しました。";
    public const string ResetQuestion = "操作設定を初期設定に戻しますか？";
    public const string ResetDoneText = "初期設定に戻しました。";
    public const string NotWrittenText = "設定ファイルに書き込めないため、ゲームを閉じると元に戻ります。";

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    public Text? message;
    public ControlRow[] rows = [];
    public ConfirmDialog? resetConfirm;
    private InputAction? waitingFor;
    private int waitBegan, waitEnded = -1;
    private int shownVersion = -1;

    /// <summary>Holds the menu focus off the keys while a row waits, so the key pressed is only the answer.</summary>
    public MenuFocusOff? keysHeld;

    /// <summary>True while the page waits for a key to bind, and through the frame that key was
    /// taken in: the menu focus must not act on that key as well.</summary>
    public bool capturing => gameObject.activeInHierarchy && (waitingFor != null || waitEnded == Time.frameCount);

    /// <summary>The action whose row is waiting for a key or button, if any.</summary>
    public InputAction? waiting => waitingFor;

    public void Show()
    {
        SoundManager.instanceSM?.Select();
        gameObject.SetActive(true);
        GetComponentInChildren<ScrollRect>()!.scrollOffset = 0;
        Say(T(HintText));
        ShowRows();
    }

    public void Close()
    {
        SoundManager.instanceSM?.Cancel();
        StopWaiting();
        resetConfirm?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>The row's press: from the next frame, the next key or pad button binds the action.</summary>
    public void Wait(InputAction action)
    {
        SoundManager.instanceSM?.Select();
        waitingFor = action;
        waitBegan = Time.frameCount;
        Say(F("「{0}」に割り当てるキーかボタンを押してください。Escで取り消します。", ControlNames.Of(action)));
        ShowRows();
    }

    public void AskReset()
    {
        StopWaiting();
        SoundManager.instanceSM?.Select();
        resetConfirm?.Ask(T(ResetQuestion), T("戻す"), ResetToDefaults);
    }

    protected override void Update()
    {
        if (host.Controls.version != shownVersion) ShowRows();
        // The press that began the wait (a click, or Enter on the focused row) is not its answer.
        if (waitingFor is { } action && Time.frameCount > waitBegan) TakeAnswer(action);
        // Set after the focus had its turn this frame: it holds from the next frame on, through the answer's.
        if (keysHeld != null) keysHeld.enabled = capturing;
    }

    private void TakeAnswer(InputAction action)
    {
        var input = host.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            SoundManager.instanceSM?.Cancel();
            StopWaiting();
            Say(T(CancelledText));
        }
        else if (input.TryGetKeyDown(out var key))
            Bind(action, key, (c, a) => c.KeysOf(a), ControlNames.Of, () => host.Controls.Rebind(action, key), Array.IndexOf(ControlBindings.Reserved, key) >= 0);
        else if (input.TryGetButtonDown(out var button))
            Bind(action, button, (c, a) => c.ButtonsOf(a), ControlNames.Of, () => host.Controls.Rebind(action, button), reserved: false);
    }

    private void Bind<TBinding>(InputAction action, TBinding binding, Func<ControlBindings, InputAction, IReadOnlyList<TBinding>> of, Func<TBinding, string> nameOf,
        Func<bool> rebind, bool reserved) where TBinding : struct, Enum
    {
        var controls = host.Controls;
        var before = Actions.Select(a => of(controls, a).ToArray()).ToArray();
        StopWaiting();
        string name = nameOf(binding), label = ControlNames.Of(action);
        if (!rebind())
        {
            SoundManager.instanceSM?.Cancel();
            Say(reserved ? F("{0} はゲームが使うキーのため割り当てられません。", name) : Refusal(action, binding, before, name));
            return;
        }
        SoundManager.instanceSM?.Select();
        bool written = ControlSettings.Save(host);
        var said = F("「{0}」に {1} を割り当てました。", label, name);
        TBinding? old = before[(int)action].Length > 0 ? before[(int)action][0] : null;
        foreach (var other in Actions)
        {
            var now = of(controls, other);
            if (other == action || now.SequenceEqual(before[(int)other])) continue;
            said = Then(said, old is { } given && now.Contains(given) && !before[(int)other].Contains(given)
                ? F("「{0}」は {1} と入れ替えました。", ControlNames.Of(other), nameOf(given))
                : F("「{0}」からは外しました。", ControlNames.Of(other)));
        }
        Say(written ? said : Then(said, T(NotWrittenText)));
    }

    /// <summary>A binding is refused only when an action that shares screens with this one holds it
    /// and nothing else, so it would be left with no way to be done.</summary>
    private static string Refusal<T>(InputAction action, T binding, T[][] before, string name) where T : struct, Enum
    {
        foreach (var other in Actions)
            if (ControlBindings.Overlap(action, other) && before[(int)other] is [var only] && EqualityComparer<T>.Default.Equals(only, binding))
                return F("{0} は「{1}」のただ一つの割り当てのため、割り当てられません。", name, ControlNames.Of(other));
        return F("{0} は割り当てられません。", name);
    }

    private void ResetToDefaults()
    {
        host.Controls.Reset();
        bool written = ControlSettings.Save(host);
        SoundManager.instanceSM?.Select();
        Say(written ? T(ResetDoneText) : Then(T(ResetDoneText), T(NotWrittenText)));
    }

    private void StopWaiting()
    {
        if (waitingFor == null) return;
        waitingFor = null;
        waitEnded = Time.frameCount;
        ShowRows();
    }

    /// <summary>One sentence after another: Japanese runs them on, English puts a space between.</summary>
    private static string Then(string said, string more) => InEnglish ? said + " " + more : said + more;

    private void Say(string text)
    {
        if (message != null) message.text = text;
    }

    private void ShowRows()
    {
        shownVersion = host.Controls.version;
        foreach (var row in rows) row.Show(host.Controls, row.action == waitingFor);
    }

    public const string Name = "ControlsPanel";

    /// <summary>The screen's page, built the first time it is opened.</summary>
    public static ControlsPanel On(GameObject root) => root.Find(Name)?.GetComponent<ControlsPanel>() ?? Build(root);

    private static ControlsPanel Build(GameObject root)
    {
        const float x = ScreenLayout.Margin, width = ScreenLayout.Width - 2 * x, top = ScreenLayout.AdStripHeight + ScreenLayout.Margin;
        const float buttonHeight = 56, bottom = ScreenLayout.Height - ScreenLayout.Margin, messageTop = top + 52, messageHeight = 84, listTop = messageTop + messageHeight + 8;
        const float listHeight = bottom - buttonHeight - ScreenLayout.Margin - listTop, gap = 8;
        var overlay = UiKit.Overlay(root, Name);
        var panel = overlay.AddComponent<ControlsPanel>();
        panel.keysHeld = overlay.AddComponent<MenuFocusOff>();
        panel.keysHeld.enabled = false;
        UiKit.Label(overlay, "Title", T(Title), x, top, width, 52, TextSize.Heading, Palette.Accent);
        // On a panel of its own: two lines of it would be hard to read over the dimmed screen.
        var said = UiKit.Panel(overlay, "Said", x, messageTop, width, messageHeight, Palette.Panel);
        panel.message = UiKit.Label(said, "Message", T(HintText), 14, 8, width - 28, messageHeight - 16, TextSize.Body, Palette.Text);

        var (_, content) = UiKit.ScrollList(overlay, x, listTop, width, listHeight, Palette.Panel);
        var rows = new List<ControlRow>();
        float y = gap;
        foreach (var action in Actions)
        {
            rows.Add(ControlRow.Build(content, action, y, width - 16, panel.Wait));
            y += ControlRow.Height + gap;
        }
        content.transform.sizeDelta = new(0, y);
        panel.rows = [.. rows];

        float buttonTop = bottom - buttonHeight, half = (width - ScreenLayout.Margin) / 2;
        UiKit.Button(overlay, "ResetButton", T("初期設定に戻す"), x, buttonTop, half, buttonHeight, ButtonStyle.Plain, panel.AskReset);
        UiKit.Button(overlay, "CloseButton", T("閉じる"), x + half + ScreenLayout.Margin, buttonTop, half, buttonHeight, ButtonStyle.Main, panel.Close).PressedByBack();
        panel.resetConfirm = ConfirmDialog.Build(overlay, "ResetConfirm");
        return panel;
    }
}
