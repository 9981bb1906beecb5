using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The character's status: stat points spent on the five base stats with a plus and a
/// minus button each, and the battle values they give. Every change reloads the whole view; the
/// limits live in the buttons' usable states, and a press the points or limits no longer allow
/// (a button left usable by an older state) changes nothing.</summary>
public sealed partial class StatusView : Behaviour, ISpendingView, IStatusView
{
    public GameData? gameData;
    public CharaData? charaData;
    public SoundManager? soundManager;

    public Text? pointText, hpValueText;
    public Text? baseStrText, correctionStrText, baseAgiText, correctionAgiText, baseVitText, correctionVitText;
    public Text? baseDexText, correctionDexText, baseLukText, correctionLukText;
    public Text? satkText, satkCorrectionText, matkText, matkCorrectionText, latkText, latkCorrectionText;
    public Text? defText, aspdText, criText, avoidText, maxChainText, maxDPSText;

    /// <summary>Strength plus, strength minus, agility plus, agility minus, vitality, dexterity, luck likewise.</summary>
    public Button?[] statusButton = new Button?[10];

    /// <summary>Beside each plus button: what its next step costs (not part of the shown status proper).</summary>
    public Text?[] priceTexts = new Text?[5];

    /// <summary>The five base stats in button order: the allocated value and its card bonus.</summary>
    private static readonly (Func<CharaData, float> get, Action<CharaData, float> set, Func<CharaData, float> bonus)[] Stats =
    [
        (c => c.equipStr, (c, v) => c.equipStr = (int)v, c => c.intStr),
        (c => c.equipAgi, (c, v) => c.equipAgi = v, c => c.intAgi),
        (c => c.equipVit, (c, v) => c.equipVit = v, c => c.intVit),
        (c => c.equipDex, (c, v) => c.equipDex = (int)v, c => c.intDex),
        (c => c.equipLuk, (c, v) => c.equipLuk = (int)v, c => c.intLuk),
    ];

    protected override void Awake() => FetchInstances();

    // The page may have been hidden while a battle or a rebirth changed the character.
    protected override void OnEnable() => StatusLoad();

    private void FetchInstances()
    {
        gameData ??= GameData.instanceGD;
        charaData ??= CharaData.instanceCD;
        soundManager ??= SoundManager.instanceSM;
    }

    public void StatusLoad()
    {
        FetchInstances();
        if (gameData == null || charaData == null) return;
        var cd = charaData;
        cd.StatusUpdate();

        Set(pointText, cd.point.ToString(CultureInfo.InvariantCulture));
        Text?[] bases = [baseStrText, baseAgiText, baseVitText, baseDexText, baseLukText];
        Text?[] corrections = [correctionStrText, correctionAgiText, correctionVitText, correctionDexText, correctionLukText];
        for (int i = 0; i < Stats.Length; i++)
        {
            Set(bases[i], Shown(cd, i));
            float bonus = Stats[i].bonus(cd);
            Set(corrections[i], bonus != 0 ? Signed(Real(bonus), bonus) : "");
        }

        Set(hpValueText, Whole(cd.maxHP));
        Set(satkText, Whole(cd.satk));
        Set(satkCorrectionText, Signed(Whole(cd.correctionSatk), cd.correctionSatk));
        Set(matkText, Whole(cd.matk));
        Set(matkCorrectionText, Signed(Whole(cd.correctionMatk), cd.correctionMatk));
        Set(latkText, Whole(cd.latk));
        Set(latkCorrectionText, Signed(Whole(cd.correctionLatk), cd.correctionLatk));
        Set(defText, F("{0} 〜 {1}", cd.minDef, cd.maxDef));
        Set(aspdText, Real(cd.span));
        Set(criText, Whole(cd.cri));
        Set(avoidText, Whole(cd.avoid));
        Set(maxChainText, Whole(gameData.maxChain));
        Set(maxDPSText, Whole(gameData.maxDPS));
        SpendingCheck();
    }

    /// <summary>The plus and minus buttons, and each plus button's price, against the points and stats of now.</summary>
    public void SpendingCheck()
    {
        FetchInstances();
        if (gameData == null || charaData == null) return;
        var cd = charaData;
        for (int i = 0; i < Stats.Length; i++)
        {
            float stat = Stats[i].get(cd);
            CustomCheck(cd.point, stat, statusButton[2 * i], statusButton[2 * i + 1]);
            bool capped = stat >= StatRules.Cap(gameData.tenseiCount);
            Set(priceTexts[i], capped ? T("上限") : StatRules.RaisePrice(stat) + "pt");
        }
    }

    public void CustomCheck(int _point, float _status, Button? _plus, Button? _minus)
    {
        if (_plus != null) _plus.interactable = StatRules.CanRaise(_status, _point, gameData?.tenseiCount ?? 0);
        if (_minus != null) _minus.interactable = StatRules.CanLower(_status);
    }

    public void StrPlus() => Plus(0);
    public void StrMinus() => Minus(0);
    public void AgiPlus() => Plus(1);
    public void AgiMinus() => Minus(1);
    public void VitPlus() => Plus(2);
    public void VitMinus() => Minus(2);
    public void DexPlus() => Plus(3);
    public void DexMinus() => Minus(3);
    public void LukPlus() => Plus(4);
    public void LukMinus() => Minus(4);

    private void Plus(int stat)
    {
        if (gameData == null || charaData is not { } cd) return;
        float value = Stats[stat].get(cd);
        if (!StatRules.CanRaise(value, cd.point, gameData.tenseiCount))
        {
            SpendingCheck();
            return;
        }
        soundManager?.Select();
        cd.point -= StatRules.RaisePrice(value);
        Stats[stat].set(cd, value + 1);
        StatusLoad();
    }

    private void Minus(int stat)
    {
        if (charaData is not { } cd) return;
        float value = Stats[stat].get(cd);
        if (!StatRules.CanLower(value))
        {
            SpendingCheck();
            return;
        }
        soundManager?.Select();
        Stats[stat].set(cd, value - 1);
        cd.point = Saturating.Add(cd.point, StatRules.LowerRefund(value));
        StatusLoad();
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A base stat as stored: strength, dexterity and luck are whole numbers, read as such
    /// (a float would round the largest ones).</summary>
    private static string Shown(CharaData cd, int stat) => stat switch
    {
        0 => Whole(cd.equipStr),
        3 => Whole(cd.equipDex),
        4 => Whole(cd.equipLuk),
        _ => Real(Stats[stat].get(cd)),
    };

    /// <summary>A bonus with its sign: "+3" and "+0", but "-3" rather than "+-3".</summary>
    private static string Signed(string shown, float value) => value < 0 ? shown : "+" + shown;

    /// <summary>Reals as a general number without trailing zeros (5, 5.5, 0.696); six digits keep
    /// single-precision noise (0.69600004) off the screen. From a million on, where six digits
    /// would turn to an exponent (1E+06), the whole number is shown.</summary>
    public static string Real(float value) =>
        float.IsFinite(value) && MathF.Abs(value) >= 1e6f ? ((double)value).ToString("0", CultureInfo.InvariantCulture) : value.ToString("G6", CultureInfo.InvariantCulture);
}
