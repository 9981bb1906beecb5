using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Equipment;

/// <summary>The exchange screen: twelve two-for-one trades between the materials, and the offer of a
/// rewarded video that adds to all four. The advertising controller finds it by its object's name.</summary>
public sealed class ExchangeManager : Behaviour, ISpendingView, IVideoRewardTaker
{
    public const string ObjectName = IVideoRewardTaker.ObjectName;
    public const int Cost = 2;
    public const string VideoHeading = "動画の報酬";

    public GameData? gameData;
    public SoundManager? soundManager;
    public HeaderView? headerView;
    public Button?[] exchangeButton = new Button?[12];
    public GameObject? dialog;
    public GameObject? resultPanel;
    public Text? resultText;
    public RewardToast? rewardToast;

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        soundManager = SoundManager.instanceSM;
        DataLoad();
    }

    public void DataLoad()
    {
        headerView?.MaterialLoad();
        ButtonCheck();
    }

    public void SpendingCheck() => ButtonCheck();

    public void ButtonCheck()
    {
        if (gameData == null) return;
        foreach (var button in exchangeButton)
            button?.GetComponent<IExchangeCheck>()?.ExchangeMaterialCheck(gameData.iron, gameData.leather, gameData.wood, gameData.bone);
    }

    public void IronExchange(int type) => Exchange(type, Materials.Iron);
    public void LeatherExchange(int type) => Exchange(type, Materials.Leather);
    public void WoodExchange(int type) => Exchange(type, Materials.Wood);
    public void BoneExchange(int type) => Exchange(type, Materials.Bone);

    /// <summary>Two of the source for one of the target. A button left usable by older amounts, or
    /// a source that is no material or is the target itself, trades nothing: no trade gives
    /// without taking.</summary>
    private void Exchange(int type, int target)
    {
        if (gameData == null) return;
        if (type is < 0 or >= Materials.Count || type == target || !Purse.TryPay(gameData, Price.Material(type, Cost)))
        {
            ButtonCheck();
            return;
        }
        soundManager?.Cash();
        Purse.Receive(gameData, Price.Material(target, 1));
        DataLoad();
        SpendingViews.CheckAll(host);
    }

    public void DialogOn()
    {
        soundManager?.Select();
        dialog?.SetActive(true);
    }

    public void DialogOff()
    {
        soundManager?.Select();
        dialog?.SetActive(false);
    }

    /// <summary>The dialog's watch button. With no video ready nothing more happens; the dialog closes all the same.</summary>
    public void AddShow()
    {
        dialog?.SetActive(false);
        GameObject.Find(AdmobScript.ObjectName)?.GetComponent<IRewardedAd>()?.ShowReward();
    }

    /// <summary>Called by the advertising controller when a video pays out; the amount's fraction is
    /// dropped, and an amount below zero gives nothing rather than taking.</summary>
    public void ResultPanelOn(float amount)
    {
        resultPanel?.SetActive(true);
        int n = float.IsNaN(amount) ? 0 : System.Math.Max(0, (int)amount);
        if (resultText != null) resultText.text = F("鉄・革・木・骨を\nそれぞれ x{0} 手に入れました", n);
        if (gameData != null) Purse.Receive(gameData, Price.EachMaterial(n));
        rewardToast?.Show(T(VideoHeading), Price.EachMaterial(n));
        DataLoad();
        SpendingViews.CheckAll(host);
    }

    public void ResultPanelOff()
    {
        soundManager?.Select();
        resultPanel?.SetActive(false);
    }
}
