using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The toast at an area's boss: which area is cleared, what this run has gained so far,
/// and where the journey goes on. Its texts are made once, as it shows in the middle of a battle.</summary>
public static class AreaClearToast
{
    public const string TutorialName = "チュートリアル";

    private static readonly string[] Headings = [.. Enumerable.Range(0, Areas.Names.Length + 1).Select(map => HeadingOf(map))];
    private static readonly string[] Opened = [.. Areas.Names.Select(name => "新しいエリア「" + name + "」が開きました")];
    private static readonly string[] Next = [.. Areas.Names.Select(name => "次のエリア: " + name)];

    /// <summary>Map 0 is the tutorial battle.</summary>
    private static string HeadingOf(int map) => (map == 0 ? TutorialName : Areas.Names[map - 1]) + " クリア！";

    /// <summary>From the map just cleared to the map the battle goes on in (1 to 13).</summary>
    public static void Show(RewardToast? toast, int cleared, int next, bool opened, Price gainedThisRun)
    {
        if (toast == null || (uint)cleared >= Headings.Length || next < 1 || next > Areas.Names.Length) return;
        // Leaving the last area for the first time opens its endless dungeon, not a new area.
        bool newArea = opened && cleared < Areas.Names.Length;
        toast.Show(Headings[cleared], gainedThisRun, (newArea ? Opened : Next)[next - 1]);
    }
}
