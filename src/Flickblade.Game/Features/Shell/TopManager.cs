using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Features.Shell;

/// <summary>The title screen: shows the tutorial panel the first time it starts in a new game.</summary>
public sealed class TopManager : Behaviour
{
    public GameData? gameData;
    public CharaData? charaData;
    public SoundManager? soundManager;
    public GameObject? tutorialPanel;

    protected override void Awake()
    {
        gameData = GameData.instanceGD;
        charaData = CharaData.instanceCD;
    }

    protected override void Start()
    {
        soundManager = SoundManager.instanceSM;
        if (gameData is { tutorialFlag: 0 })
        {
            gameData.tutorialFlag = 1;
            tutorialPanel?.SetActive(true);
        }
    }

    public void TutorialPanelOff() => tutorialPanel?.SetActive(false);
}
