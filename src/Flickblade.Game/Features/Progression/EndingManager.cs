using System.Collections;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Progression;

/// <summary>The ending: marks the game cleared, rolls the tap statistics and the credits up the
/// screen, one caption every five seconds, and saves on the way back to the map.</summary>
public sealed class EndingManager : Behaviour
{
    private static readonly WaitForSeconds CaptionGap = new(5f);
    /// <summary>The longer pause before the closing caption.</summary>
    private static readonly WaitForSeconds ClosingGap = new(9f);

    public GameData? gameData;
    public CharaData? charaData;
    public SoundManager? soundManager;
    public Prefab? thanksTextObj;
    public GameObject? panel;
    public int count;
    public int swordTapCount, spearTapCount, bowTapCount;
    public float swordRatio, spearRatio, bowRatio;

    protected override void Start()
    {
        gameData = GameData.instanceGD;
        charaData = CharaData.instanceCD;
        soundManager = SoundManager.instanceSM;
        if (gameData != null)
        {
            gameData.clearFlag = 1;
            swordTapCount = gameData.swordTap;
            spearTapCount = gameData.spearTap;
            bowTapCount = gameData.bowTap;
        }
        count = 0;
        // Summed wide: three counts near the largest int would wrap round to a negative total.
        float total = (long)swordTapCount + bowTapCount + spearTapCount;
        // With no taps at all, every share reads 0.0% rather than an undefined one.
        if (total > 0)
        {
            swordRatio = swordTapCount / total;
            spearRatio = spearTapCount / total;
            bowRatio = bowTapCount / total;
        }
        StartCoroutine(EndingScroll());
    }

    public IEnumerator EndingScroll()
    {
        CreateText(swordTapCount, swordRatio);
        while (count < ThanksText.Closing)
        {
            yield return count == ThanksText.Closing - 1 ? ClosingGap : CaptionGap;
            count += 1;
            var (tap, ratio) = count switch
            {
                1 => (spearTapCount, spearRatio),
                2 => (bowTapCount, bowRatio),
                _ => (0, 0f),
            };
            CreateText(tap, ratio);
        }
    }

    public void CreateText(int tap, float ratio)
    {
        if (thanksTextObj == null || panel == null) return;
        var caption = Instantiate(thanksTextObj, panel).GetComponent<ThanksText>()!;
        caption.tapCount = tap;
        caption.tapRatio = ratio;
        caption.Count = count;
    }

    public void Back()
    {
        Save();
        soundManager?.DungeonBack();
        SceneManager.LoadScene(SceneNames.Map);
    }

    public void Save()
    {
        using var savePoint = host.Store.OpenSavePoint();
        gameData?.Save();
        charaData?.Save();
    }
}
