using System.Globalization;
using Flickblade.Engine;
using static Flickblade.Game.Rules.Texts;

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
            thanksLabelString = T(Headings[value]);
            thanksNameString = value < FirstCredit ? TapLine(tapCount, tapRatio) : Credit(value);
            if (thanksLabel != null) thanksLabel.text = thanksLabelString;
            if (thanksName != null) thanksName.text = thanksNameString;
        }
    }

    public static string TapLine(int taps, float ratio) => F("{0}回\n{1}", taps, ratio.ToString("0.0%", CultureInfo.InvariantCulture));

    /// <summary>The body of caption <paramref name="caption"/>, from the first credit to the closing one.</summary>
    private static string Credit(int caption) => caption switch
    {
        3 => T("Flickblade Engine（自作）\nraylib / Raylib-cs"),
        6 => T(Generated) + "\n" + T("フォント：M+ FONTS"),
        11 => T("Flickblade チーム"),
        Closing => "",
        _ => T(Generated),
    };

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
