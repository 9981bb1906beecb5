/*
 * Runs lists of alt and Enter readings through a FullscreenShortcut and compares, reading by
 * reading, whether it toggles and whether the game gets Enter. Each row of Sequences is played on
 * a fresh shortcut, because an answer depends on the readings before it: Enter let through or
 * hidden at its press stays so until it is let go.
 */
using Flickblade.Desktop.Input;

namespace Flickblade.Desktop.Tests.Input;

/// <summary>Alt+Enter toggles fullscreen and its Enter never reaches the game, however the keys are let go.</summary>
public sealed class FullscreenShortcutTests
{
    /// <summary>Each reading: alt held, Enter held → (toggles, the game sees Enter).</summary>
    public static TheoryData<string, (bool alt, bool enter)[], (bool toggle, bool gameEnter)[]> Sequences() => new()
    {
        { "Enter alone is the game's", [(false, true), (false, true), (false, false)], [(false, true), (false, true), (false, false)] },
        { "Alt then Enter toggles once, hidden from the game", [(true, false), (true, true), (true, true), (true, false), (false, false)], [(false, false), (true, false), (false, false), (false, false), (false, false)] },
        { "Alt let go before Enter: still hidden until Enter is let go", [(true, true), (false, true), (false, true), (false, false), (false, true)], [(true, false), (false, false), (false, false), (false, false), (false, true)] },
        { "Enter held first, then Alt: the game's, no toggle", [(false, true), (true, true), (true, true)], [(false, true), (false, true), (false, true)] },
        { "pressed twice: toggles twice", [(true, true), (true, false), (true, true)], [(true, false), (false, false), (true, false)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Alt_Enter_is_the_windows(string why, (bool alt, bool enter)[] readings, (bool toggle, bool gameEnter)[] expected)
    {
        var shortcut = new FullscreenShortcut();

        // Read has to run before pressed is looked at; tuple elements are evaluated left to right,
        // so gameEnter comes first here and the second Select puts the pair back in the order of
        // the expected rows.
        var seen = readings.Select(r => (gameEnter: shortcut.Read(r.alt, r.enter), toggle: shortcut.pressed)).Select(s => (s.toggle, s.gameEnter)).ToArray();

        Assert.True(expected.SequenceEqual(seen), why);
    }
}
