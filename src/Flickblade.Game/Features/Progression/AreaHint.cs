using Flickblade.Engine;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Progression;

/// <summary>The map screen's first line: what to do here, which differs before any area is reached.</summary>
public sealed class AreaHint : Behaviour
{
    public const string Choose = "エリアを選んでください";
    // One short line: the locked tiles below already show the road ahead. It names the start button as it reads.
    public static string FirstTime() => F("「{0}」で冒険を始めましょう。", MapManager.StartLabel(Areas.ShownName(1)));

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.text = (GameData.instanceGD?.clearMap ?? 0) == 0 ? FirstTime() : T(Choose);
    }
}
