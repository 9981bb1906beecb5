using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Core;
using Flickblade.Game.Shell;
using Flickblade.Game.UI;

namespace Flickblade.Game.Equipment;

/// <summary>The exchange screen: twelve two-for-one trades between the materials, and the offer of a
/// rewarded video that adds to all four. The advertising controller finds it by its object's name.</summary>
public sealed class ExchangeManager : Behaviour
{
    public const string ObjectName = "ExchangeManager";
    public const int Cost = 2;

    public GameData? gameData;
    public SoundManager? soundManager;
    public HeaderView? headerView;
    public Button?[] exchangeButton = new Button?[12];
    public GameObject? dialog;
    public GameObject? resultPanel;
    public Text? resultText;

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

    // The buttons' states keep the source from going below zero; nothing is tested here.
    private void Exchange(int type, int target)
    {
        soundManager?.Cash();
        if (gameData == null) return;
        Materials.Add(gameData, type, -Cost);
        Materials.Add(gameData, target, 1);
        DataLoad();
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

    /// <summary>Called by the advertising controller when a video pays out; the amount's fraction is dropped.</summary>
    public void ResultPanelOn(float amount)
    {
        resultPanel?.SetActive(true);
        int n = (int)amount;
        if (resultText != null) resultText.text = "鉄・革・木・骨を\nそれぞれ x" + n.ToString(CultureInfo.InvariantCulture) + " 手に入れました";
        if (gameData != null)
            for (int code = 0; code < Materials.Count; code++) Materials.Add(gameData, code, n);
        DataLoad();
    }

    public void ResultPanelOff()
    {
        soundManager?.Select();
        resultPanel?.SetActive(false);
    }
}
