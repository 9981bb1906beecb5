using Flickblade.Game.Kit;
using Flickblade.Game.Rules;

namespace Flickblade.Game.Features.Battle;

/// <summary>The toast at an area's boss: which area is cleared, what this run has gained so far,
/// and where the journey goes on.</summary>
public static class AreaClearToast
{
    public const string TutorialName = "チュートリアル";

    public static string Heading(string cleared) => cleared + " クリア！";

    public static string Line(string next, bool opened) => opened ? "新しいエリア「" + next + "」が開きました" : "次のエリア: " + next;

    public static void Show(RewardToast? toast, string cleared, string next, bool opened, Price gainedThisRun) =>
        toast?.Show(Heading(cleared), gainedThisRun, Line(next, opened));
}
