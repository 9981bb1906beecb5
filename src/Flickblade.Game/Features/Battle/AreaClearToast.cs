using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using static Flickblade.Game.Rules.Texts;

namespace Flickblade.Game.Features.Battle;

/// <summary>The toast at an area's boss: which area is cleared, what this run has gained so far,
/// and where the journey goes on. Its texts are made once per language, before a battle needs
/// them, as the toast shows in the middle of one.</summary>
public static class AreaClearToast
{
    public const string TutorialName = "チュートリアル";

    private sealed record Lines(string[] headings, string[] opened, string[] next);

    private static readonly Lines?[] ByLanguage = new Lines?[Enum.GetValues<Language>().Length];

    /// <summary>Makes the texts in the language in use, if they are not made yet.</summary>
    public static void Prepare() => _ = Current;

    private static Lines Current => ByLanguage[(int)CurrentLanguage] ??= new(
        [.. Enumerable.Range(0, Areas.Names.Length + 1).Select(map => F("{0} クリア！", map == 0 ? T(TutorialName) : Areas.ShownName(map)))],
        [.. Enumerable.Range(1, Areas.Names.Length).Select(area => F("新しいエリア「{0}」が開きました", Areas.ShownName(area)))],
        [.. Enumerable.Range(1, Areas.Names.Length).Select(area => F("次のエリア: {0}", Areas.ShownName(area)))]);

    /// <summary>From the map just cleared to the map the battle goes on in (1 to 13).</summary>
    public static void Show(RewardToast? toast, int cleared, int next, bool opened, Price gainedThisRun)
    {
        if (toast == null || (uint)cleared > Areas.Names.Length || next < 1 || next > Areas.Names.Length) return;
        // Leaving the last area for the first time opens its endless dungeon, not a new area.
        bool newArea = opened && cleared < Areas.Names.Length;
        var lines = Current;
        toast.Show(lines.headings[cleared], gainedThisRun, (newArea ? lines.opened : lines.next)[next - 1]);
    }
}
