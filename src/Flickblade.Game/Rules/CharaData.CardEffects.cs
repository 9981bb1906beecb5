/*
 * Sums the effects of the cards in the six slot lists into the bonus fields that StatusUpdate
 * reads when it derives the character's stats. CardStatusUpdate clears the totals and passes each
 * slotted id to CardDataLoad, which looks up the card and hands its effects one by one to
 * CardStatusGain. Gains only add, so the clearing has to come first.
 */
namespace Flickblade.Game.Rules;

/// <summary>How the cards in the equipment slots become the character's card bonuses.</summary>
public sealed partial class CharaData
{
    // Card bonuses: rebuilt from the slots by every CardStatusUpdate, never saved.
    public int intStr;
    public float intAgi;
    public float intVit;
    public int intDex;
    public int intLuk;
    public float intHP;
    public float ratioHP;
    public int intSatk, ratioSatk;
    public int intMatk, ratioMatk;
    public int intLatk, ratioLatk;
    public int intDef;
    /// <summary>
    /// In percent: StatusUpdate divides it by 100, so 15 reaches AttackSpan as 0.15.
    /// </summary>
    public float ratioAspd;
    public int intCri;
    public float ratioCri;
    public int intAvoid;
    public int bloody;
    public int piercing;
    /// <summary>
    /// Indexed in the order of Elements.Names, as triveRatio is by Tribes.Names; a name added there
    /// needs a longer array here, or CardStatusGain would write past the end.
    /// </summary>
    public float[] elementRatio = new float[7];
    public float[] triveRatio = new float[9];
    public float bossRatio;

    public void ResetCardStatus()
    {
        intStr = 0; intAgi = 0; intVit = 0; intDex = 0; intLuk = 0;
        intHP = 0; ratioHP = 0;
        intSatk = 0; ratioSatk = 0; intMatk = 0; ratioMatk = 0; intLatk = 0; ratioLatk = 0;
        intDef = 0; ratioAspd = 0; intCri = 0; ratioCri = 0; intAvoid = 0;
        Array.Clear(elementRatio);
        Array.Clear(triveRatio);
        bossRatio = 0; bloody = 0; piercing = 0;
    }

    public void CardStatusUpdate()
    {
        ResetCardStatus();
        // Negative entries are empty or locked slots. A card id held by two slots counts twice.
        foreach (var slots in new[] { swordSlot, spearSlot, bowSlot, helmetSlot, armorSlot, bootsSlot })
            foreach (int entry in slots)
                if (entry >= 0) CardDataLoad(entry);
    }

    public void CardDataLoad(int id)
    {
        // An id without a row, or a missing card table, adds no bonus.
        var card = cardDatabase?.Find(id);
        if (card == null) return;
        foreach (var effect in card.effects) CardStatusGain(effect.type, effect.effectType, effect.value);
    }

    public void CardStatusGain(string type, string effectType, float value)
    {
        // The cast drops the fraction of each effect before summing, so two effects of 1.5 add 2
        // to an int field but 3 to a float one.
        int whole = (int)value;
        bool flat = effectType == "int", ratio = effectType == "ratio";
        switch (type)
        {
            case "str" when flat: intStr += whole; return;
            case "agi" when flat: intAgi += value; return;
            case "vit" when flat: intVit += value; return;
            case "dex" when flat: intDex += whole; return;
            case "luk" when flat: intLuk += whole; return;
            case "hp" when flat: intHP += value; return;
            case "hp" when ratio: ratioHP += value; return;
            case "satk" when flat: intSatk += whole; return;
            case "satk" when ratio: ratioSatk += whole; return;
            case "matk" when flat: intMatk += whole; return;
            case "matk" when ratio: ratioMatk += whole; return;
            case "latk" when flat: intLatk += whole; return;
            case "latk" when ratio: ratioLatk += whole; return;
            case "def" when flat: intDef += whole; return;
            case "aspd" when ratio: ratioAspd += value; return;
            case "cri" when flat: intCri += whole; return;
            case "cri" when ratio: ratioCri += value; return;
            case "avoid" when flat: intAvoid += whole; return;
            case "boss" when ratio: bossRatio += value; return;
            // This type and the next match whatever the effectType.
            case "吸収": bloody += whole; return;
            case "貫通": piercing += whole; return;
        }
        // Pairs no case took also arrive here, such as "str" with "ratio"; found in neither name
        // list, they add nothing.
        int element = Elements.IndexOf(type);
        if (element >= 0)
        {
            elementRatio[element] += value;
            return;
        }
        int tribe = Tribes.IndexOf(type);
        if (tribe >= 0) triveRatio[tribe] += value;
    }
}
