namespace Flickblade.Engine.Tests;

// Shaped like the game's owned card and quest records, whose field names are the save format.

public sealed class SavedCard
{
    public int cardID;
    public int count;

    public SavedCard() { }

    public SavedCard(int cardID, int count) => (this.cardID, this.count) = (cardID, count);
}

public sealed class SavedQuest
{
    public string? questName;
    public int id;
    public int defeatMaxNum;
    public int defeatNum;
    public int rewardType;
    public int rewardNum;
}

/// <summary>A card record from a later version that gained a field.</summary>
public sealed class SavedCardWithLevel
{
    public int cardID;
    public int count;
    public int level = 7;
}

/// <summary>A card record whose count became text: saves of the old shape do not fit it.</summary>
public sealed class SavedCardWithTextCount
{
    public int cardID;
    public string? count;
}

/// <summary>Every kind of saved member: fields, a settable property, and members that are not saved.</summary>
public struct SavedMixture
{
    public int number;
    public float ratio;
    public bool flag;
    public string? text;
    public readonly int notSaved => 5;
    public int Level { get; set; }
}

public sealed class SavedWithList
{
    public List<int> items = new();
}
