using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit.Ads;

/// <summary>The fixed texts of an advertisement screen. The screens outlive every scene, so a
/// change of language never builds them again: each text is said again, in the language in use,
/// whenever its screen shows.</summary>
internal sealed class AdWords
{
    private readonly List<(Text text, string japanese)> texts = [];

    /// <summary>Keeps a text built in Japanese, and says it now.</summary>
    public Text Keep(Text text)
    {
        texts.Add((text, text.text));
        text.text = T(text.text);
        return text;
    }

    public void Say()
    {
        foreach (var (text, japanese) in texts) text.text = T(japanese);
    }
}
