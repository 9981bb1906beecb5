using Flickblade.Engine;
using Flickblade.Game.Core;

namespace Flickblade.Game.Progression;

/// <summary>The map screen's first line: what to do here, which differs before any area is reached.</summary>
public sealed class AreaHint : Behaviour
{
    public const string Choose = "エリアを選んでください";
    public const string FirstTime = "まだ到達したエリアはありません。\n「出撃」で草原から冒険を始めましょう。\nエリアボスを倒すたびに、ここに行き先が増えていきます。";

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.text = (GameData.instanceGD?.clearMap ?? 0) == 0 ? FirstTime : Choose;
    }
}
