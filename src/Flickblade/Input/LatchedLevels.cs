namespace Flickblade.Desktop.Input;

/// <summary>Buttons read on every drawn frame but handed to the game only when it steps. A
/// button that changed at any reading since the last step is handed over changed, even if it
/// changed back since; its return is then handed over at the next step. So a press or release
/// between two steps is never lost, only seen a step later.</summary>
public sealed class LatchedLevels(int count, bool initial = false)
{
    private readonly bool[] handedOver = Enumerable.Repeat(initial, count).ToArray();
    private readonly bool[] changed = new bool[count];

    public void Read(int index, bool down) => changed[index] |= down != handedOver[index];

    /// <summary>The level the next step sees: the first change since the last step, if any.</summary>
    public bool Take(int index)
    {
        bool level = handedOver[index] ^ changed[index];
        handedOver[index] = level;
        changed[index] = false;
        return level;
    }
}
