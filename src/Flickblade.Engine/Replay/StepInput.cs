using System.Globalization;
using System.Text;

namespace Flickblade.Engine;

/// <summary>Everything the engine's input state was handed before one step: the pointer and its
/// button, the keys and pad buttons held, the focus, the wheel and the touches. Written as one
/// line of text that reads back to the same values, floats to the bit.</summary>
public sealed record StepInput(Vector2 pointer, bool button, bool focus, float wheel, Key[] keys, GamepadButton[] pads, Touch[] touches)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPads = Enum.GetValues<GamepadButton>();
    public const int MaxTouches = 10;

    public static StepInput Capture(InputState input, float wheel)
    {
        var touches = new Touch[input.touchCount];
        for (int i = 0; i < touches.Length; i++) touches[i] = input.GetTouch(i);
        return new StepInput(input.mousePosition, input.mouseButton, input.hasFocus, wheel,
            AllKeys.Where(input.GetKey).ToArray(), AllPads.Where(input.GetButton).ToArray(), touches);
    }

    public void WriteTo(InputState input)
    {
        input.SetPointer(pointer, button);
        foreach (var key in AllKeys) input.SetKey(key, keys.Contains(key));
        foreach (var pad in AllPads) input.SetGamepadButton(pad, pads.Contains(pad));
        input.SetFocus(focus);
        if (wheel != 0f) input.AddWheel(wheel);
        input.SetTouches(touches);
    }

    /// <summary>Whether handing this over again after <paramref name="previous"/> changes nothing, so
    /// the line can be left out: the same levels, no wheel and only fingers that rest.</summary>
    public bool RepeatsWithoutChange(StepInput? previous) =>
        previous != null && wheel == 0f && touches.All(t => t.phase == TouchPhase.Stationary) && WritesSameLineAs(previous);

    /// <summary>Whether both write the same line, told field by field rather than by writing both
    /// (a recording asks at every step): floats are written to the bit, and every NaN as one word.</summary>
    public bool WritesSameLineAs(StepInput other)
    {
        if (!SameNumber(pointer.X, other.pointer.X) || !SameNumber(pointer.Y, other.pointer.Y) || button != other.button
            || focus != other.focus || !SameNumber(wheel, other.wheel) || !keys.AsSpan().SequenceEqual(other.keys)
            || !pads.AsSpan().SequenceEqual(other.pads) || touches.Length != other.touches.Length) return false;
        for (int i = 0; i < touches.Length; i++)
        {
            Touch a = touches[i], b = other.touches[i];
            if (a.fingerId != b.fingerId || a.phase != b.phase || !SameNumber(a.position.X, b.position.X) || !SameNumber(a.position.Y, b.position.Y))
                return false;
        }
        return true;
    }

    public string Format()
    {
        var line = new StringBuilder();
        line.Append(Number(pointer.X)).Append(' ').Append(Number(pointer.Y)).Append(' ')
            .Append(button ? '1' : '0').Append(' ').Append(focus ? '1' : '0').Append(' ').Append(Number(wheel)).Append(' ')
            .Append(List(keys.Select(k => k.ToString()))).Append(' ')
            .Append(List(pads.Select(p => p.ToString()))).Append(' ')
            .Append(touches.Length == 0 ? "-" : string.Join(';', touches.Select(t => $"{t.fingerId}:{Number(t.position.X)}:{Number(t.position.Y)}:{t.phase}")));
        return line.ToString();
    }

    /// <exception cref="FormatException">The text is no step's input.</exception>
    public static StepInput Parse(string text)
    {
        var fields = text.Split(' ');
        if (fields.Length != 8) throw new FormatException($"expected 8 fields, found {fields.Length}");
        var pointer = new Vector2(FiniteFloat(fields[0]), FiniteFloat(fields[1]));
        return new StepInput(pointer, Flag(fields[2]), Flag(fields[3]), FiniteFloat(fields[4]),
            Names<Key>(fields[5]), Names<GamepadButton>(fields[6]), Touches(fields[7]));
    }

    private static Touch[] Touches(string field)
    {
        if (field == "-") return [];
        var parts = field.Split(';');
        if (parts.Length > MaxTouches) throw new FormatException($"{parts.Length} touches, at most {MaxTouches}");
        return parts.Select(part =>
        {
            var bits = part.Split(':');
            if (bits.Length != 4 || !int.TryParse(bits[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
                throw new FormatException($"bad touch {Quoted.Of(part)}");
            return new Touch { fingerId = id, position = new Vector2(FiniteFloat(bits[1]), FiniteFloat(bits[2])), phase = Name<TouchPhase>(bits[3]) };
        }).ToArray();
    }

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    private static bool SameNumber(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b) || (float.IsNaN(a) && float.IsNaN(b));
    private static string List(IEnumerable<string> names) => names.Any() ? string.Join(',', names) : "-";

    private static float FiniteFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value : throw new FormatException($"{Quoted.Of(text)} is no finite number");

    private static bool Flag(string text) => text switch
    {
        "1" => true,
        "0" => false,
        _ => throw new FormatException($"{Quoted.Of(text)} is neither 0 nor 1"),
    };

    private static T[] Names<T>(string field) where T : struct, Enum =>
        field == "-" ? [] : field.Split(',').Select(Name<T>).Distinct().ToArray();

    private static T Name<T>(string text) where T : struct, Enum =>
        EnumNames.TryParse(text, out T value) ? value : throw new FormatException($"{Quoted.Of(text)} is no {typeof(T).Name}");
}
