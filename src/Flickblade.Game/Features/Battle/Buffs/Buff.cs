using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>One running buff on the buff display: applies its kind's change when it starts,
/// counts down in ten-second blocks shown in seconds (a started block counts whole, the last one in red) and
/// takes the change back when its time runs out.</summary>
public sealed class Buff : Behaviour
{
    public Player? player;
    public int itemID;
    public float buffTime;
    public float buffTime10;
    public AbstractBuff? buff;
    public Text? buffTimeText;
    /// <summary>Shown while the buff started by itself, its item picked up into a full bag.</summary>
    public GameObject? bagFullBadge;
    public BuffKind selectedBuffKind;

    private const string TensUnit = "0秒";

    public float BuffTime10
    {
        get => buffTime10;
        set
        {
            buffTime10 = value;
            if (buffTimeText == null) return;
            // The count of ten-second blocks, read as the seconds it stands for at most: 6 → 60秒.
            var seconds = new CharLine(stackalloc char[16]);
            seconds.Add(value + 1);
            seconds.Add(T(TensUnit));
            buffTimeText.SetChars(seconds.Chars);
            if (value == 0) buffTimeText.color = Palette.Danger;
        }
    }

    protected override void Start()
    {
        player = GameObject.FindWithTag(Player.Tag)?.GetComponent<Player>();
        if (player == null)
        {
            Destroy(gameObject);
            return;
        }
        selectedBuffKind = itemID is >= 0 and <= 7 ? (BuffKind)itemID : BuffKind.Gloria;
        AppearBuff();
        if (GetComponent<Image>() is { } image) ItemPrefabs.ShowItem(image, itemID);
    }

    public void AppearBuff()
    {
        buff = ItemFactory.Create(selectedBuffKind)!;
        itemID = buff.itemID;
        buffTime = buff.time;
        BuffTime10 = buff.time / 10;
        buff.Appear(player!);
    }

    protected override void Update()
    {
        buffTime -= Time.deltaTime;
        if (buffTime / 10 < buffTime10) BuffTime10 = buffTime10 - 1;
        if (buffTime < 0) DisappearBuff();
    }

    public void DisappearBuff()
    {
        if (buff != null && player != null) buff.Disappear(player);
        Destroy(gameObject);
    }
}
