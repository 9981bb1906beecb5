using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The tile of an area not reached yet, standing where its own tile will appear, so the
/// road ahead shows. The next area to open says so; in a new game that is the first. A tap on it
/// tells how it opens.</summary>
public sealed class LockedArea : Behaviour
{
    public const string StartHere = "ここから出発", Next = "次の目的地", Later = "未到達";

    public int mapNumber;
    public Text? stateText;
    public GameObject? padlock;
    public Notice? notice;

    protected override void Awake()
    {
        int clearMap = GameData.instanceGD?.clearMap ?? 0;
        gameObject.SetActive(mapNumber > clearMap);
        if (stateText == null) return;
        bool next = mapNumber == clearMap + 1;
        // A new game's first area is open from the start: no padlock on the tile that says so.
        padlock?.SetActive(!(next && mapNumber == 1));
        stateText.text = T(!next ? Later : mapNumber == 1 ? StartHere : Next);
        stateText.color = next ? Palette.Accent : Palette.TextMuted;
    }

    public void HowItOpens()
    {
        SoundManager.instanceSM?.Select();
        notice?.Show(OpensBy(mapNumber));
    }

    /// <summary>An area opens when the boss of the one before it falls; the first is open from the start.</summary>
    public static string OpensBy(int map) => map is >= 2 and <= 13
        ? F("{0}のボスを倒すと開放されます", Areas.ShownName(map - 1))
        : AreaHint.FirstTime();
}
