/*
 * Checks the rules by which keys and pad buttons are bound to actions, starting each time from the
 * defaults of a new ControlBindings. Rebind changes one action and settles a clash by swapping, by
 * dropping the key from its old holder, or by refusing. Load takes a whole set of entries, judges
 * them together and returns the actions whose entries it refused. The tests read the outcome
 * through KeysOf and ButtonsOf, and through Down, which also honours keys that those lists leave
 * out.
 */
namespace Flickblade.Engine.Tests;

public class ControlBindingsTests
{
    /// <summary>
    /// Only the given key is held in a fresh input state, so the answer depends on the bindings
    /// alone.
    /// </summary>
    private static bool DownWith(ControlBindings bindings, InputAction action, Key key)
    {
        var input = new InputState();
        input.SetKey(key, true);
        return bindings.Down(input, action);
    }

    [Fact]
    public void A_key_held_by_another_action_on_the_same_screens_swaps_with_the_old_first_key()
    {
        var bindings = new ControlBindings();
        // Attack starts on Space and Pause on P, so taking P hands Space to Pause.
        Assert.True(bindings.Rebind(InputAction.Attack, Key.P));
        Assert.Equal([Key.P], bindings.KeysOf(InputAction.Attack));
        Assert.Equal([Key.Space], bindings.KeysOf(InputAction.Pause));
        Assert.True(DownWith(bindings, InputAction.Attack, Key.P));
        Assert.False(DownWith(bindings, InputAction.Attack, Key.Space));
    }

    [Fact]
    public void Actions_never_on_the_same_screen_may_share_a_key()
    {
        var bindings = new ControlBindings();
        // E stays with TabRight as well: sharing is allowed here, so there is neither a swap nor a
        // refusal.
        Assert.True(bindings.Rebind(InputAction.Attack, Key.E));
        Assert.Equal([Key.E], bindings.KeysOf(InputAction.TabRight));
        Assert.True(DownWith(bindings, InputAction.Attack, Key.E));
        Assert.True(DownWith(bindings, InputAction.TabRight, Key.E));
    }

    [Fact]
    public void A_swap_that_would_clash_elsewhere_drops_the_key_instead_and_one_that_would_leave_nothing_is_refused()
    {
        var bindings = new ControlBindings();
        // Up would take Space, which Confirm holds in menus: Up keeps only its arrow.
        Assert.True(bindings.Rebind(InputAction.Attack, Key.W));
        Assert.Equal([Key.Up], bindings.KeysOf(InputAction.MoveUp));
        // Now that arrow is Up's last key: taking it would leave Up with nothing.
        Assert.True(bindings.Rebind(InputAction.Attack, Key.Space));
        // A swap would give Up the Space that Confirm holds, and dropping the arrow would empty
        // Up, so neither way is open and both actions stay as they were.
        Assert.False(bindings.Rebind(InputAction.Attack, Key.Up));
        Assert.Equal([Key.Up], bindings.KeysOf(InputAction.MoveUp));
        Assert.Equal([Key.Space], bindings.KeysOf(InputAction.Attack));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Tab)]
    [InlineData(Key.F11)]
    [InlineData(Key.LeftAlt)]
    public void Reserved_keys_are_refused(Key key)
    {
        var bindings = new ControlBindings();
        int before = bindings.version;
        Assert.False(bindings.Rebind(InputAction.Confirm, key));
        // An unchanged version shows that the refusal altered nothing.
        Assert.Equal(before, bindings.version);
    }

    [Fact]
    public void Escape_pauses_and_goes_back_whatever_is_bound_and_a_reset_brings_the_defaults_back()
    {
        var bindings = new ControlBindings();
        bindings.Rebind(InputAction.Back, Key.B);
        bindings.Rebind(InputAction.Pause, Key.O);
        // Escape works though KeysOf does not list it: after the reset below, Back shows only
        // Backspace.
        Assert.True(DownWith(bindings, InputAction.Back, Key.Escape));
        Assert.True(DownWith(bindings, InputAction.Pause, Key.Escape));
        bindings.Reset();
        Assert.Equal([Key.Backspace], bindings.KeysOf(InputAction.Back));
        Assert.Equal([Key.P], bindings.KeysOf(InputAction.Pause));
    }

    [Fact]
    public void Pad_buttons_swap_like_keys()
    {
        var bindings = new ControlBindings();
        Assert.True(bindings.Rebind(InputAction.Confirm, GamepadButton.FaceRight));
        Assert.Equal([GamepadButton.FaceDown], bindings.ButtonsOf(InputAction.Back));
        // Attack keeps FaceDown while Back receives it from Confirm, so those two share the
        // button.
        Assert.Equal([GamepadButton.FaceDown], bindings.ButtonsOf(InputAction.Attack));
    }

    /// <summary>
    /// Builds the shape Load takes. The casts are needed because a tuple of arrays is a different
    /// type from a tuple of read-only lists, and naming an action twice throws in ToDictionary.
    /// </summary>
    private static Dictionary<InputAction, (IReadOnlyList<Key>, IReadOnlyList<GamepadButton>)> Entries(
        params (InputAction action, Key[] keys, GamepadButton[] buttons)[] entries) =>
        entries.ToDictionary(e => e.action, e => ((IReadOnlyList<Key>)e.keys, (IReadOnlyList<GamepadButton>)e.buttons));

    [Fact]
    public void A_swap_read_back_from_a_file_holds_as_a_whole()
    {
        var played = new ControlBindings();
        played.Rebind(InputAction.Attack, Key.P);
        // Taken one at a time, Attack's P would clash with Pause's default P; the entries are free
        // of clashes only as a pair.
        var entries = Entries(
            (InputAction.Attack, [.. played.KeysOf(InputAction.Attack)], [.. played.ButtonsOf(InputAction.Attack)]),
            (InputAction.Pause, [.. played.KeysOf(InputAction.Pause)], [.. played.ButtonsOf(InputAction.Pause)]));

        var loaded = new ControlBindings();
        Assert.Empty(loaded.Load(entries));
        Assert.Equal([Key.P], loaded.KeysOf(InputAction.Attack));
        Assert.Equal([Key.Space], loaded.KeysOf(InputAction.Pause));
    }

    [Fact]
    public void Entries_read_back_that_are_empty_reserved_or_clashing_keep_the_defaults_and_the_rest_is_taken()
    {
        var bindings = new ControlBindings();
        // Back's entry holds the reserved Escape, so Back keeps Backspace, and that makes
        // Confirm's request for Backspace a clash. TabLeft's entry is empty. Attack's is taken,
        // with its doubled K kept once.
        var refused = bindings.Load(Entries(
            (InputAction.Confirm, [Key.Backspace], []),
            (InputAction.Back, [Key.Escape], [GamepadButton.FaceRight]),
            (InputAction.TabLeft, [], []),
            (InputAction.Attack, [Key.K, Key.K], [GamepadButton.FaceUp])));

        // The refused actions do not come in the order of the entries: Confirm was given first,
        // yet Back leads.
        Assert.Equal([InputAction.Back, InputAction.Confirm, InputAction.TabLeft], refused);
        Assert.Equal([Key.Enter, Key.Space], bindings.KeysOf(InputAction.Confirm));
        Assert.Equal([Key.Backspace], bindings.KeysOf(InputAction.Back));
        Assert.Equal([Key.Q], bindings.KeysOf(InputAction.TabLeft));
        Assert.Equal([Key.K], bindings.KeysOf(InputAction.Attack));
        Assert.Equal([GamepadButton.FaceUp], bindings.ButtonsOf(InputAction.Attack));
    }

    [Fact]
    public void An_entry_that_clashes_with_the_defaults_of_a_refused_one_is_refused_in_turn()
    {
        var bindings = new ControlBindings();
        // Up's entry holds Tab and is refused, so Up keeps W, which Left's entry asks for: Left keeps its defaults too.
        var refused = bindings.Load(Entries(
            (InputAction.MoveLeft, [Key.W], []),
            (InputAction.MoveUp, [Key.A, Key.Tab], [])));

        // Left's entry comes first and clashes only once Up's has been refused, so a refusal must
        // lead to another look at entries already accepted.
        Assert.Equal([InputAction.MoveLeft, InputAction.MoveUp], refused);
        Assert.Equal([Key.Left, Key.A], bindings.KeysOf(InputAction.MoveLeft));
        Assert.Equal([Key.Up, Key.W], bindings.KeysOf(InputAction.MoveUp));
    }
}
