/*
 * Holds StepInput.WritesSameLineAs to the text that Format writes. Pairs varies one field of Plain
 * at a time, and each variant is checked against a stated answer and against the formatted lines.
 * A separate test covers NaN, where values with different bits must still count as the same line.
 */
using Flickblade.Engine;

namespace Flickblade.Desktop.Tests.Replay;

/// <summary>A recording leaves out a step whose line would repeat the one before: telling that from
/// the fields must agree with the lines themselves, floats to the bit.</summary>
public class StepInputLineTests
{
    private static readonly StepInput Plain = new(new Vector2(12.5f, 30f), true, true, 0f, [Key.Space], [GamepadButton.FaceDown],
        [new Touch { fingerId = 1, position = new Vector2(4f, 5f), phase = TouchPhase.Stationary }]);

    /// <summary>
    /// "The same" builds a new key collection, so it must be compared by content and not by
    /// reference. The nearest pointer adds 1 to the bits of 12.5, a change of about 0.00000095,
    /// which a comparison with a tolerance would miss.
    /// </summary>
    public static TheoryData<string, StepInput, bool> Pairs => new()
    {
        { "the same", Plain with { keys = [Key.Space] }, true },
        { "the pointer one step of a float away", Plain with { pointer = new Vector2(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(12.5f) + 1), 30f) }, false },
        { "zero and minus zero", Plain with { pointer = new Vector2(12.5f, -0f) } , false },
        { "the button let go", Plain with { button = false }, false },
        { "the focus lost", Plain with { focus = false }, false },
        { "another key", Plain with { keys = [Key.Enter] }, false },
        { "a key more", Plain with { keys = [Key.Space, Key.Enter] }, false },
        { "no pad button", Plain with { pads = [] }, false },
        { "the finger moved", Plain with { touches = [new Touch { fingerId = 1, position = new Vector2(4f, 6f), phase = TouchPhase.Stationary }] }, false },
        { "another finger", Plain with { touches = [new Touch { fingerId = 2, position = new Vector2(4f, 5f), phase = TouchPhase.Stationary }] }, false },
        { "the finger lifted", Plain with { touches = [] }, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Fields_tell_the_same_line_as_the_lines_do(string _, StepInput other, bool same)
    {
        Assert.Equal(same, Plain.WritesSameLineAs(other));
        // The stated answer alone would not notice Format changing its output; this ties the
        // shortcut to the real lines.
        Assert.Equal(Plain.Format() == other.Format(), Plain.WritesSameLineAs(other));
    }

    [Fact]
    public void Every_not_a_number_writes_the_same_word()
    {
        // The two NaNs differ in their bits, and NaN is not equal to itself under ==, so neither a
        // bitwise nor a plain comparison would pass here.
        var quiet = Plain with { pointer = new Vector2(float.NaN, 30f) };
        var payload = Plain with { pointer = new Vector2(BitConverter.Int32BitsToSingle(0x7FC00001), 30f) };

        Assert.Equal(quiet.Format(), payload.Format());
        Assert.True(quiet.WritesSameLineAs(payload));
        // Guards against a NaN being taken as equal to any number.
        Assert.False(quiet.WritesSameLineAs(Plain));
    }
}
