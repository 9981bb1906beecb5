using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Kit;

/// <summary>The menu screens' header: the level with its experience bar, gold and the four
/// materials, and the rebirth button with its price. Its texts change when a view loads them
/// (at start, and when a screen that spends or earns asks), never on their own.</summary>
public sealed class HeaderView : Behaviour, ISpendingView
{
    public CharaData? charaData;
    public GameData? gameData;
    public SoundManager? soundManager;

    public Text? tenseiCostText;
    public Button? tenseiButton;
    public Text? coinValueText, ironValueText, leatherValueText, woodValueText, boneValueText;
    public Slider? expSlider;
    public Text? levelText, expValueText;
    public TenseiPanel? tenseiPanel;

    public static readonly HelpTopic TenseiHelp = new("helpShownTensei", "転生",
        "レベル100になると転生できます。レベル1からやり直す代わりに、ステータスポイントが転生の回数×300に増え、"
        + "ステータスの上限も上がります。装備・カード・アイテム・素材はそのまま引き継がれます。"
        + "1回目は無料、2回目からはボタンに表示されたゴールドが必要です。");

    protected override void Start()
    {
        MaterialLoad();
        LevelLoad();
        TenseiUpdate();
    }

    // Another view may ask for a load before this one has started.
    private void FetchInstances()
    {
        charaData ??= CharaData.instanceCD;
        gameData ??= GameData.instanceGD;
        soundManager ??= SoundManager.instanceSM;
    }

    public void MaterialLoad()
    {
        FetchInstances();
        if (gameData == null) return;
        Set(coinValueText, gameData.gold);
        Set(ironValueText, gameData.iron);
        Set(leatherValueText, gameData.leather);
        Set(woodValueText, gameData.wood);
        Set(boneValueText, gameData.bone);
    }

    public void LevelLoad()
    {
        FetchInstances();
        if (charaData == null) return;
        Set(levelText, charaData.level);
        float ratio = SetExp(expSlider, charaData.exp, charaData.maxExp);
        if (expValueText != null) expValueText.text = ratio.ToString("0.0%", CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the bar and returns how full it is. A save whose maximum is not above 0
    /// reads as an empty bar rather than a division by zero.</summary>
    public float SetExp(Slider? _slider, int _exp, int _maxExp)
    {
        if (_slider != null)
        {
            _slider.maxValue = _maxExp;
            _slider.value = _exp;
        }
        return _maxExp > 0 ? (float)_exp / _maxExp : 0f;
    }

    public void TenseiUpdate()
    {
        FetchInstances();
        if (gameData == null || charaData == null) return;
        int price = TenseiRules.Price(gameData.tenseiCount);
        if (tenseiCostText != null) tenseiCostText.text = "x " + price.ToString(CultureInfo.InvariantCulture);
        if (tenseiButton != null) tenseiButton.interactable = TenseiRules.CanTensei(charaData.level, gameData.gold, gameData.tenseiCount);
    }

    public void SpendingCheck() => TenseiUpdate();

    /// <summary>The rebirth button. The header keeps its old materials and level until the panel is
    /// closed, but every spending button on the screen learns the new gold and points at once. A
    /// press that the gold or level no longer allows changes nothing but the button.</summary>
    public void Tensei()
    {
        if (gameData == null || charaData == null) return;
        if (!TenseiRules.CanTensei(charaData.level, gameData.gold, gameData.tenseiCount))
        {
            TenseiUpdate();
            return;
        }
        host.Log.Write("転生");
        soundManager?.Tensei();
        tenseiPanel?.gameObject.SetActive(true);
        TenseiRules.TryApply(gameData, charaData);
        tenseiPanel?.Describe(gameData.tenseiCount, charaData.point);
        SpendingViews.CheckAll(host);
    }

    /// <summary>Closing the rebirth panel shows the reborn character at once: the header and any
    /// status view on the screen load again.</summary>
    public void TenseiPanelOff()
    {
        soundManager?.Select();
        tenseiPanel?.gameObject.SetActive(false);
        MaterialLoad();
        LevelLoad();
        TenseiUpdate();
        foreach (var root in host.Scene.RootObjects)
            if (root.GetComponentInChildren<IStatusView>() is Behaviour { isActiveAndEnabled: true } and IStatusView status) status.StatusLoad();
    }

    private static void Set(Text? text, int value)
    {
        if (text != null) text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Builds the header band under the advert strip, and the rebirth panel over the whole screen.</summary>
    public static HeaderView Build(GameObject root)
    {
        var band = UiKit.Node(root, "Header", 0, ScreenLayout.AdStripHeight, ScreenLayout.Width, ScreenLayout.HeaderHeight);
        band.AddComponent<Image>().color = Palette.Panel;
        CachedLayer.Mark(band, includeChildren: false);
        var view = band.AddComponent<HeaderView>();

        UiKit.Label(band, "LevelLabel", "Lv", 16, 8, 28, 30, TextSize.Small, Palette.TextMuted);
        view.levelText = UiKit.Label(band, "Level", "1", 42, 8, 100, 30, TextSize.Heading, Palette.Text).Shrinking();
        var bar = UiKit.Node(band, "Exp", 16, 44, 130, 10).AddComponent<Slider>();
        bar.color = Palette.Action;
        bar.cornerRadius = 5;
        view.expSlider = bar;
        UiKit.Label(band, "ExpLabel", "EXP", 16, 56, 40, 16, TextSize.Small, Palette.TextMuted);
        view.expValueText = UiKit.Label(band, "ExpValue", "0.0%", 56, 56, 90, 16, TextSize.Small, Palette.Text, TextAnchor.MiddleRight).Shrinking();

        Icon(band, "GoldIcon", "Icon/Gold", 160, 10, 24, Palette.Accent);
        view.coinValueText = UiKit.Label(band, "Gold", "0", 190, 8, 140, 28, TextSize.Heading, Palette.Accent).Shrinking();

        view.tenseiButton = UiKit.Button(band, "TenseiButton", T("転生"), 340, 8, 148, 30, ButtonStyle.Reward, view.Tensei, TextSize.Body);
        view.tenseiButton.aside = true;
        view.tenseiButton.GetComponentInChildren<Text>()!.alignment = TextAnchor.MiddleLeft;
        // The price keeps clear of the button's word, which is longer in English.
        float costLeft = InEnglish ? 76 : 52;
        view.tenseiCostText = UiKit.Label(view.tenseiButton.gameObject, "Cost", "x 0", costLeft, 0, 140 - costLeft, 30, TextSize.Body, Palette.TextDark, TextAnchor.MiddleRight).Shrinking();
        // Explained when a rebirth first becomes possible; the "?" beside it explains it before and after.
        var tensei = view.tenseiButton;
        FirstTimeHelp.Attach(root, tensei.gameObject, TenseiHelp, 154, 0, 30, () => tensei.interactable);

        string[] names = ["Iron", "Leather", "Wood", "Bone"];
        var materials = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            float x = 160 + i * 92;
            Icon(band, names[i] + "Icon", "Icon/Material/" + i, x, 44, 22, Palette.TextMuted);
            materials[i] = UiKit.Label(band, names[i], "0", x + 26, 42, 62, 26, TextSize.Body, Palette.Text).Shrinking();
        }
        (view.ironValueText, view.leatherValueText, view.woodValueText, view.boneValueText) = (materials[0], materials[1], materials[2], materials[3]);

        view.tenseiPanel = TenseiPanel.Build(root, view.TenseiPanelOff);
        return view;
    }

    private static void Icon(GameObject band, string name, string path, float x, float y, float size, Color fallback)
    {
        var icon = UiKit.Node(band, name, x, y, size, size).AddComponent<Image>();
        icon.sprite = Resources.Load<Sprite>(path);
        icon.color = icon.sprite == null ? fallback : Color.white;
        icon.raycastTarget = false;
    }
}
