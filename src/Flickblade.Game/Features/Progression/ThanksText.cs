using System.Globalization;
using Flickblade.Engine;

namespace Flickblade.Game.Features.Progression;

/// <summary>One caption of the ending: a heading and a body that rise 2 units a frame from below
/// the screen and go once they are above it; the closing caption comes to rest just above the
/// middle and stays.</summary>
public sealed class ThanksText : Behaviour
{
    public const int Closing = 12;
    public const float StartY = -700;
    public const float EndY = 700;
    public const float StepPerFrame = 2;

    private const string Generated = "Flickblade チーム（プログラムで生成）";

    private static readonly string[] Headings =
    [
        "剣タップ回数", "槍タップ回数", "弓タップ回数",
        "ゲームエンジン", "キャラクターグラフィック", "エフェクトグラフィック", "UIアイコン", "マップグラフィック",
        "アイテムアイコン", "ミュージック", "サウンドエフェクト", "ゲームデザイン＆プログラム",
        "Thank you for playing",
    ];

    /// <summary>The bodies of captions 3 to 12; captions 0 to 2 show tap lines.</summary>
    private static readonly string[] Names =
    [
        "Flickblade Engine（自作）\nraylib / Raylib-cs",
        Generated,
        Generated,
        Generated + "\nフォント：M+ FONTS",
        Generated,
        Generated,
        Generated,
        Generated,
        "Flickblade チーム",
        "",
    ];

    private const int FirstCredit = 3;

    public RectTransform? rt;
    public Text? thanksLabel;
    public Text? thanksName;
    public string thanksLabelString = "";
    public string thanksNameString = "";
    public int count;
    public float y = StartY;
    public bool stop;
    public int tapCount;
    public float tapRatio;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            if (value is < 0 or > Closing) return;
            thanksLabelString = Headings[value];
            thanksNameString = value < FirstCredit ? TapLine(tapCount, tapRatio) : Names[value - FirstCredit];
            if (thanksLabel != null) thanksLabel.text = thanksLabelString;
            if (thanksName != null) thanksName.text = thanksNameString;
        }
    }

    public static string TapLine(int taps, float ratio) => taps + "回\n" + ratio.ToString("0.0%", CultureInfo.InvariantCulture);

    protected override void Start() => rt = transform;

    protected override void Update()
    {
        if (stop) return;
        // The closing caption still moves on the frame it stops.
        if (count == Closing && y > 0) stop = true;
        y += StepPerFrame;
        if (rt != null) rt.anchoredPosition = new(0, y);
        if (y > EndY) Destroy(gameObject);
    }
}
