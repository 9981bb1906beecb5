using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle.Buffs;

/// <summary>One running buff on the buff display: applies its kind's change when it starts,
/// counts down in ten-second blocks shown in seconds (a started block counts whole, the last one in red) and
/// takes the change back when its time runs out. Buffs of one kind share a cell of the display,
/// which shows the face of the one with the most time left.</summary>
public sealed class Buff : Behaviour
{
    public Player? player;
    public int itemID;
    public float buffTime;
    public float buffTime10;
    public AbstractBuff? buff;
    public Text? buffTimeText;
    /// <summary>What the display shows in the kind's cell; hidden while another of the kind shows.</summary>
    public GameObject? face;
    public Image? icon;
    /// <summary>How many of the kind run, shown from two on.</summary>
    public Text? countText;
    private int shownCount = 1;
    /// <summary>Shown while the buff started by itself, its item picked up into a full bag.</summary>
    public GameObject? bagFullBadge;
    public BuffKind selectedBuffKind;

    private const string TensUnit = "0秒";
    private const string CountSign = "×";

    /// <summary>Started: its change applied and its time counting.</summary>
    public bool IsRunning => buff != null;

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
        if (icon != null) ItemPrefabs.ShowItem(icon, itemID);
    }

    public void AppearBuff()
    {
        buff = ItemFactory.Create(selectedBuffKind)!;
        itemID = buff.itemID;
        buffTime = buff.time;
        BuffTime10 = buff.time / 10;
        buff.Appear(player!);
    }

    /// <summary>Shows the face, as the cell of its kind with <paramref name="ofKind"/> of them running.</summary>
    public void ShowFace(int ofKind)
    {
        face?.SetActive(true);
        if (ofKind == shownCount || countText == null) return;
        shownCount = ofKind;
        var count = new CharLine(stackalloc char[16]);
        if (ofKind > 1)
        {
            count.Add(CountSign);
            count.Add(ofKind);
        }
        countText.SetChars(count.Chars);
    }

    public void HideFace() => face?.SetActive(false);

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
