using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Settings;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Shell;

/// <summary>The language choice of the その他 screen: its name, the same in both languages, and a
/// button per language, each named in its own language so a player who reads neither the other can
/// find theirs. The one in use is told by a pointer before its name as well as by its colour. Choosing builds
/// the screen again in the language chosen.</summary>
public static class LanguageRow
{
    public const string Label = "言語 / Language";
    public const string ChosenMark = "▶ ";
    private const float ButtonWidth = 124, ButtonHeight = 40, ButtonGap = 8, Inset = 14;

    private static readonly (Language language, string name, string buttonName)[] Choices =
        [(Language.Japanese, "日本語", "Japanese"), (Language.English, "English", "English")];

    public static GameObject Build(GameObject parent, float x, float y, float width, float height)
    {
        var row = UiKit.Panel(parent, "LanguageRow", x, y, width, height);
        float buttonsLeft = width - Inset - Choices.Length * ButtonWidth - (Choices.Length - 1) * ButtonGap;
        UiKit.Label(row, "Label", Label, 20, 0, buttonsLeft - 28, height, TextSize.Body, Palette.Text).Shrinking();
        for (int i = 0; i < Choices.Length; i++)
        {
            var (language, name, buttonName) = Choices[i];
            bool chosen = Texts.CurrentLanguage == language;
            UiKit.Button(row, buttonName, chosen ? ChosenMark + name : name,
                buttonsLeft + i * (ButtonWidth + ButtonGap), (height - ButtonHeight) / 2, ButtonWidth, ButtonHeight,
                chosen ? ButtonStyle.Main : ButtonStyle.Plain, () => Choose(language));
        }
        return row;
    }

    private static void Choose(Language language)
    {
        SoundManager.instanceSM?.Select();
        LanguageSettings.Choose(GameHost.Current, language);
    }
}
