/*
 * Drives the key settings page of the その他 screen as a player would and checks the bindings it
 * makes. OpenPage opens it, PressRow makes a row wait, and the next key or pad button is the
 * answer; Shown and Message then read the result from the page's own texts. Later tests follow the
 * same bindings further, into a battle, through a data deletion and into a second game on the same
 * data folder. The last ones write a damaged settings file first and check that the game starts on
 * defaults with one log line.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

public class ControlsPageTests
{
    private const string Page = "Canvas/" + ControlsPanel.Name;

    /// <summary>
    /// Rows are found by the enum member's name, so renaming an InputAction changes the path looked
    /// up here.
    /// </summary>
    private static string Row(InputAction action) => $"{Page}/List/Content/{action}";

    /// <summary>The その他 screen with its 操作設定 page opened from its button.</summary>
    private static GameHarness OpenPage(GameHarness? game = null)
    {
        // Without a game it boots a fresh one; either way the caller owns the returned harness and
        // disposes it.
        game ??= new GameHarness().Boot();
        game.Open(SceneNames.Other);
        game.Headless.Tap("Canvas/ControlsButton");
        Assert.True(game.Headless.Get(Page).activeSelf);
        return game;
    }

    /// <summary>
    /// Asserting the press makes a row that cannot be pressed fail here by name, not later as a
    /// wrong text.
    /// </summary>
    private static void PressRow(HeadlessHost h, InputAction action) =>
        Assert.True(h.TapButton(h.Get(Row(action)).GetComponent<Button>()!), $"the row of {action} could not be pressed");

    private static string Message(HeadlessHost h) => h.TextOf($"{Page}/Said/Message");

    private static (string keys, string buttons) Shown(HeadlessHost h, InputAction action) =>
        (h.TextOf(Row(action) + "/Keys"), h.TextOf(Row(action) + "/Buttons"));

    [Fact]
    public void The_page_lists_every_action_with_its_keys_and_pad_buttons_by_name_and_the_fixed_escape()
    {
        using var game = OpenPage();
        var h = game.Headless;
        // One row per enum member, so a new InputAction without a row fails here.
        Assert.Equal(Enum.GetValues<InputAction>().Length, h.Get($"{Page}/List/Content").childCount);
        Assert.Equal("左へ移動", h.TextOf(Row(InputAction.MoveLeft) + "/Text"));
        Assert.Equal(("← / A", "十字キー← / スティック←"), Shown(h, InputAction.MoveLeft));
        Assert.Equal(("Space", "下ボタン"), Shown(h, InputAction.Attack));
        // The fixed Escape is shown for Pause and for Back, after the keys that can be changed.
        Assert.Equal(("P / Esc（固定）", "Start"), Shown(h, InputAction.Pause));
        Assert.Equal(("Backspace / Esc（固定）", "右ボタン"), Shown(h, InputAction.Back));
        Assert.Equal(("Enter / Space", "下ボタン"), Shown(h, InputAction.Confirm));
        Assert.Equal(("Q", "LB"), Shown(h, InputAction.TabLeft));
    }

    [Fact]
    public void A_key_and_a_pad_button_bound_on_the_page_flick_in_the_next_battle_and_the_old_first_ones_no_longer_do()
    {
        using var game = OpenPage();
        var h = game.Headless;
        PressRow(h, InputAction.MoveLeft);
        // While it waits, the row shows the prompt and the cancel hint in place of its keys and
        // buttons.
        Assert.Equal((ControlRow.CapturePrompt, ControlRow.CancelHint), Shown(h, InputAction.MoveLeft));
        h.PressKey(Key.J);
        // A new key takes the first place and the second stays: "← / A" becomes "J / A". The pad
        // side is not touched by a key.
        Assert.Equal(("J / A", "十字キー← / スティック←"), Shown(h, InputAction.MoveLeft));
        Assert.Equal("「左へ移動」に J を割り当てました。", Message(h));

        PressRow(h, InputAction.MoveUp);
        h.PressGamepad(GamepadButton.FaceUp);
        Assert.Equal(("↑ / W", "上ボタン / スティック↑"), Shown(h, InputAction.MoveUp));

        using var battle = BattleHarness.Enter(game).Fighting();
        h.PressKey(Key.Left);
        h.PressGamepad(GamepadButton.DPadUp);
        // The replaced first bindings, left arrow and D-pad up, must do nothing now.
        Assert.Equal(Vector2.Zero, battle.Player.transform.anchoredPosition);
        h.PressKey(Key.J);
        h.PressGamepad(GamepadButton.FaceUp);
        // One flick moves 100 units: J gives -100 in x and the upper face button +100 in y.
        Assert.Equal(new Vector2(-100, 100), battle.Player.transform.anchoredPosition);
    }

    [Fact]
    public void A_key_another_action_holds_swaps_and_the_page_says_which_action_took_the_old_one()
    {
        using var game = OpenPage();
        var h = game.Headless;
        PressRow(h, InputAction.Attack);
        h.PressKey(Key.P);

        Assert.Equal("「攻撃」に P を割り当てました。「ポーズ」は Space と入れ替えました。", Message(h));
        Assert.Equal("P", Shown(h, InputAction.Attack).keys);
        // Only the changeable key was swapped; the fixed Escape stays with Pause.
        Assert.Equal("Space / Esc（固定）", Shown(h, InputAction.Pause).keys);
        // Confirm shares no screen with the attack, so it keeps Space.
        Assert.Equal("Enter / Space", Shown(h, InputAction.Confirm).keys);
    }

    [Theory]
    [InlineData(Key.Tab, "Tab はゲームが使うキーのため割り当てられません。")]
    [InlineData(Key.F11, "F11 はゲームが使うキーのため割り当てられません。")]
    [InlineData(Key.LeftAlt, "左Alt はゲームが使うキーのため割り当てられません。")]
    [InlineData(Key.Escape, ControlsPanel.CancelledText)]
    public void A_reserved_key_or_escape_changes_nothing_and_the_page_says_why(Key key, string said)
    {
        using var game = OpenPage();
        var h = game.Headless;
        // Compared again at the end, so a refused or cancelled capture that still wrote the
        // settings would be noticed.
        int saves = game.Host.Settings.SaveCount;
        PressRow(h, InputAction.Confirm);
        h.PressKey(key);

        Assert.Equal(said, Message(h));
        Assert.Equal(("Enter / Space", "下ボタン"), Shown(h, InputAction.Confirm));
        Assert.Equal(saves, game.Host.Settings.SaveCount);
        // The refusal also ends the capture; the row does not go on waiting for another key.
        Assert.Null(h.Get(Page).GetComponent<ControlsPanel>()!.waiting);
        Assert.True(h.Get(Page).activeSelf);
    }

    [Fact]
    public void A_key_that_would_leave_another_action_with_nothing_is_refused_by_name()
    {
        using var game = OpenPage();
        var h = game.Headless;
        // Up cannot take Space (Confirm holds it in menus), so it just gives W up, keeping only its arrow.
        PressRow(h, InputAction.Attack);
        h.PressKey(Key.W);
        Assert.Equal("「攻撃」に W を割り当てました。「上へ移動」からは外しました。", Message(h));

        PressRow(h, InputAction.Attack);
        // This gives the attack Space again and lets go of W, but W does not return to Up, which
        // keeps only its arrow.
        h.PressKey(Key.Space);
        // Up's arrow is now its only key, and Up cannot take the attack's Space in its place.
        PressRow(h, InputAction.Attack);
        h.PressKey(Key.Up);
        Assert.Equal("↑ は「上へ移動」のただ一つの割り当てのため、割り当てられません。", Message(h));
        // A refusal leaves both sides as they were.
        Assert.Equal("↑", Shown(h, InputAction.MoveUp).keys);
        Assert.Equal("Space", Shown(h, InputAction.Attack).keys);
    }

    [Fact]
    public void While_a_row_waits_the_key_pressed_is_its_answer_and_not_a_command_of_the_page()
    {
        using var game = OpenPage();
        var h = game.Headless;
        Assert.False(game.Host.Focus.held);
        PressRow(h, InputAction.Confirm);
        // Focus is held while a row waits, which keeps the pressed key from also working as a
        // command of the page.
        Assert.True(game.Host.Focus.held);

        // Backspace goes back, and so would close the page, but here it is bound instead.
        game.Host.Input.SetKey(Key.Backspace, true);
        h.Step();
        Assert.True(game.Host.Focus.held, "the frame the key was taken in still belongs to the capture");
        game.Host.Input.SetKey(Key.Backspace, false);
        h.Step();
        Assert.False(game.Host.Focus.held);

        Assert.True(h.Get(Page).activeSelf);
        // Backspace replaces Enter as Confirm's first key, and Back, which held Backspace, gets
        // Enter in the swap.
        Assert.Equal("Backspace / Space", Shown(h, InputAction.Confirm).keys);
        Assert.Equal("Enter / Esc（固定）", Shown(h, InputAction.Back).keys);

        // Not waiting, keys are commands again: Enter now goes back and closes the page.
        h.PressKey(Key.Enter);
        Assert.False(h.Get(Page).activeSelf);
        Assert.Equal(SceneNames.Other, game.SceneName);
    }

    [Fact]
    public void The_reset_asks_first_then_brings_every_default_back_and_writes_them()
    {
        using var game = OpenPage();
        var h = game.Headless;
        PressRow(h, InputAction.Attack);
        h.PressKey(Key.P);
        h.Tap($"{Page}/ResetButton");
        Assert.True(h.Get($"{Page}/ResetConfirm").activeSelf);
        // The first tap only opened the question, so the changed binding must still be there.
        Assert.Equal("P", Shown(h, InputAction.Attack).keys);

        h.Tap($"{Page}/ResetConfirm/Panel/ConfirmButton");
        Assert.Equal(ControlsPanel.ResetDoneText, Message(h));
        Assert.Equal("Space", Shown(h, InputAction.Attack).keys);
        Assert.Equal("P / Esc（固定）", Shown(h, InputAction.Pause).keys);

        // Reads the same data folder without booting, so the default Space must come from what the
        // reset wrote, not from the first game's memory.
        using var again = new GameHarness(game.DataFolder);
        Assert.Equal([Key.Space], again.Host.Controls.KeysOf(InputAction.Attack));
    }

    [Fact]
    public void Bindings_outlast_the_program_a_new_game_and_are_kept_by_name_in_the_settings_file()
    {
        using var first = OpenPage();
        PressRow(first.Headless, InputAction.Attack);
        first.Headless.PressKey(Key.P);
        PressRow(first.Headless, InputAction.MoveRight);
        first.Headless.PressGamepad(GamepadButton.RightTrigger);
        first.Headless.Tap($"{Page}/CloseButton");
        Assert.False(first.Headless.Get(Page).activeSelf);
        first.Headless.Tap("Canvas/DeleteButton");
        first.Headless.Tap("Canvas/DeleteConfirm/Panel/ConfirmButton");
        // Deleting the game's data leaves the bindings alone.
        Assert.Equal([Key.P], first.Host.Controls.KeysOf(InputAction.Attack));

        var text = File.ReadAllText(Path.Combine(first.DataFolder, GameHost.SettingsFileName));
        Assert.Contains("\"Attack\"", text);
        // The trigger took the first place and the stick stayed second; both are written as names,
        // not as enum numbers.
        Assert.Contains("RightTrigger,StickRight", text);

        using var again = new GameHarness(first.DataFolder).Boot();
        Assert.Equal([Key.P], again.Host.Controls.KeysOf(InputAction.Attack));
        // Pause got Space when the attack took P, so the other half of a swap has to be stored as
        // well.
        Assert.Equal([Key.Space], again.Host.Controls.KeysOf(InputAction.Pause));
        Assert.Equal([GamepadButton.RightTrigger, GamepadButton.StickRight], again.Host.Controls.ButtonsOf(InputAction.MoveRight));
        // The settings file must read back without a single complaint about it.
        Assert.DoesNotContain(again.Headless.Log!.Lines, l => l.Contains(GameHost.SettingsFileName));

        using var battle = BattleHarness.Enter(again).Fighting();
        battle.H.PressGamepad(GamepadButton.RightTrigger);
        Assert.Equal(new Vector2(100, 0), battle.Player.transform.anchoredPosition);
    }

    [Fact]
    public void A_binding_the_settings_file_cannot_keep_says_so_and_still_holds_for_the_run()
    {
        using var game = OpenPage();
        var h = game.Headless;
        // A folder where the file goes: no write can take its place.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, GameHost.SettingsFileName));
        PressRow(h, InputAction.Attack);
        h.PressKey(Key.K);

        Assert.Equal("「攻撃」に K を割り当てました。" + ControlsPanel.NotWrittenText, Message(h));
        // The failed write is told in the message, but the binding is not taken back.
        Assert.Equal([Key.K], game.Host.Controls.KeysOf(InputAction.Attack));
    }

    /// <summary>
    /// Each row holds an action, its keys, its buttons and the complaint expected. The misspelt
    /// "Spcae" is deliberate. "2" and "4" check that plain numbers are refused where names belong,
    /// and W clashes because Up has it by default.
    /// </summary>
    public static TheoryData<string, string, string, string> DamagedEntries => new()
    {
        { "Attack", "", "", "\"Attack\" has nothing bound" },
        { "Attack", "Spcae", "FaceDown", "\"Attack\" has an unknown key \"Spcae\"" },
        { "Attack", "2", "FaceDown", "\"Attack\" has an unknown key \"2\"" },
        { "Attack", "Space", "FaceMiddle", "\"Attack\" has an unknown button \"FaceMiddle\"" },
        { "Attack", "Escape", "", "\"Attack\" binds Escape, which is kept for the game" },
        { "Attack", "W", "", "\"Attack\" clashes with another action's" },
        { "Jump", "K", "", "\"Jump\" is no action; it is left out" },
        { "4", "K", "", "\"4\" is no action; it is left out" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_in_the_settings_file_keeps_that_action_on_its_defaults_with_one_line_and_the_game_starts(
        string action, string keys, string buttons, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        try
        {
            var file = new KeyValueStore(folder, new MemoryLog(), GameHost.SettingsFileName);
            // The sound MoveLeft entry beside the damaged one shows that one bad entry does not
            // cost the others theirs.
            file.SetRecordList(ControlSettings.StoreKey, new List<ControlSettings.Entry>
            {
                new() { action = "MoveLeft", keys = "J", buttons = "DPadLeft" },
                new() { action = action, keys = keys, buttons = buttons },
            });
            file.Save();

            using var game = new GameHarness(folder).Boot();
            Assert.NotEqual(SceneNames.Startup, game.SceneName);
            // Exactly one line may name the settings file, so a complaint repeated or split in two
            // fails.
            var line = Assert.Single(game.Headless.Log!.Lines, l => l.Contains(GameHost.SettingsFileName));
            Assert.Contains(complaint, line);
            // Space is the attack's default, expected in each case, also where the bad entry names
            // no action and the attack has no entry.
            Assert.Equal([Key.Space], game.Host.Controls.KeysOf(InputAction.Attack));
            Assert.Equal([Key.J], game.Host.Controls.KeysOf(InputAction.MoveLeft));
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its folder is deleted
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Bindings_stored_in_another_shape_are_ignored_with_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-test-").FullName;
        try
        {
            var file = new KeyValueStore(folder, new MemoryLog(), GameHost.SettingsFileName);
            // An integer stands under the key where a list of entries is expected, so no entry can
            // be read at all.
            file.SetInt(ControlSettings.StoreKey, 3);
            file.Save();

            using var game = new GameHarness(folder).Boot();
            var line = Assert.Single(game.Headless.Log!.Lines, l => l.Contains(GameHost.SettingsFileName));
            Assert.Contains("the control bindings could not be read", line);
            // With the whole list ignored, each action asked for is on its defaults, here the left
            // arrow and A.
            Assert.Equal([Key.Left, Key.A], game.Host.Controls.KeysOf(InputAction.MoveLeft));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
