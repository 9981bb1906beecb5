/*
 * Follows the reduced flashing choice from its row on the other screen into ComfortSettings and
 * the settings file, and through two restarts. Three harnesses use one folder in turn: the first
 * turns the choice on, the second finds it on and turns it off, and the third boots without
 * opening a screen and must find it off.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

public class ReducedFlashingSettingTests
{
    private const string Row = "Canvas/ReducedFlashingButton", State = Row + "/State/Text";

    [Fact]
    public void The_row_on_the_other_screen_turns_the_choice_over_says_so_in_words_and_keeps_it_in_the_settings_file_across_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        try
        {
            using (var game = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                var h = game.Headless;
                Assert.Equal(OtherScene.ReducedFlashingLabel, h.TextOf(Row + "/Text"));
                Assert.NotNull(h.Get(Row).GetComponent<Button>());
                Assert.Equal(ToggleRow.OffText, h.TextOf(State));
                // Kept from before the press, because the state has to differ in colour as well as
                // in words.
                var offColour = h.Get(Row + "/State").GetComponent<Image>()!.color;

                h.Tap(Row);

                Assert.Equal(ToggleRow.OnText, h.TextOf(State));
                Assert.NotEqual(offColour, h.Get(Row + "/State").GetComponent<Image>()!.color);
                Assert.True(ComfortSettings.reducedFlashing);
                // It is the machine's choice, written at once, and no part of the character's save.
                Assert.True(File.Exists(Path.Combine(folder, GameHost.SettingsFileName)));
                Assert.False(game.Host.Store.HasKey(ComfortSettings.ReducedFlashingKey));
            }

            using (var again = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                // On is stored as 1 and off as 0, under the same key.
                Assert.Equal(1, again.Host.Settings.GetInt(ComfortSettings.ReducedFlashingKey));
                Assert.Equal(ToggleRow.OnText, again.Headless.TextOf(State));
                again.Headless.Tap(Row);
                Assert.Equal(ToggleRow.OffText, again.Headless.TextOf(State));
            }

            using var third = new GameHarness(folder).Boot();
            Assert.False(ComfortSettings.reducedFlashing);
            // The fallback of -1 shows that turning the choice off writes a 0 and does not merely
            // drop the key. It also ties the result to the file, since the field above is static
            // and shared by the harnesses.
            Assert.Equal(0, third.Host.Settings.GetInt(ComfortSettings.ReducedFlashingKey, -1));
        }
        finally
        {
            // The third harness is scoped to the try block, so it is disposed before its folder
            // goes.
            Directory.Delete(folder, recursive: true);
        }
    }
}
