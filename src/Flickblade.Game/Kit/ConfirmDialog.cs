using Flickblade.Engine;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>A small dialog over the whole screen that asks before a step (one that cannot be undone
/// says what it costs or loses): a button that takes the step and one that backs out. A screen
/// builds one and each question brings its own step, run only when the player confirms.</summary>
public sealed class ConfirmDialog : Behaviour
{
    public const string CancelText = "やめる";
    private const float X = 40, Top = 300, Width = ScreenLayout.Width - 2 * X, Height = 280;
    private const float ButtonWidth = 190, ButtonHeight = 64, ButtonTop = Height - ButtonHeight - 24;

    public Text? message;
    public Button? confirmButton;
    public Button? cancelButton;
    private Action? step;

    /// <summary>Asks in the language in use: a text given in Japanese is looked up, one made
    /// already in the language in use (a question with values filled in) is shown as it is.</summary>
    public void Ask(string question, string confirmText, Action onConfirm, ButtonStyle style = ButtonStyle.Danger, string cancelText = CancelText)
    {
        if (message != null) message.text = T(question);
        if (confirmButton is { } confirm)
        {
            confirm.GetComponent<Image>()!.color = UiKit.Fill(style);
            var label = confirm.GetComponentInChildren<Text>()!;
            label.text = T(confirmText);
            label.color = style == ButtonStyle.Reward ? Palette.TextDark : Palette.Text;
        }
        if (cancelButton?.GetComponentInChildren<Text>() is { } cancel) cancel.text = T(cancelText);
        step = onConfirm;
        gameObject.SetActive(true);
    }

    public void Confirm()
    {
        var chosen = step;
        Hide();
        chosen?.Invoke();
    }

    public void Cancel()
    {
        SoundManager.instanceSM?.Cancel();
        Hide();
    }

    private void Hide()
    {
        step = null;
        gameObject.SetActive(false);
    }

    public static ConfirmDialog Build(GameObject root, string name)
    {
        var overlay = UiKit.Overlay(root, name);
        var dialog = overlay.AddComponent<ConfirmDialog>();
        var panel = UiKit.Panel(overlay, "Panel", X, Top, Width, Height, Palette.Panel);
        dialog.message = UiKit.Label(panel, "Question", "", 24, 24, Width - 48, ButtonTop - 40, TextSize.Body, Palette.Text, TextAnchor.MiddleCenter);
        dialog.message.wrap = true;
        dialog.cancelButton = UiKit.Button(panel, "CancelButton", T(CancelText), 24, ButtonTop, ButtonWidth, ButtonHeight, ButtonStyle.Plain, dialog.Cancel, TextSize.Heading).StartsFocus().PressedByBack();
        dialog.confirmButton = UiKit.Button(panel, "ConfirmButton", "", Width - 24 - ButtonWidth, ButtonTop, ButtonWidth, ButtonHeight, ButtonStyle.Danger, dialog.Confirm, TextSize.Heading);
        return dialog;
    }
}
