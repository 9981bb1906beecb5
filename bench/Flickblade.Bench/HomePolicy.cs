using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Bench;

/// <summary>Everything the autoplay player does at home between sorties, in this order and through the
/// screens' buttons: it claims every achievement reward it can; on the mission board it hands in a
/// finished quest, gives back one no sortie goes to and, holding none, takes the first mission
/// for the area it pushes on in, else one on an ordinary monster of the area just behind it (after a fall
/// a sortie goes back there for the kills, see <see cref="MapRoute.SortieArea"/>); it trades the most plentiful
/// material for the scarcest while they differ by more than a trade; then it spends stat points and
/// upgrades by <see cref="GrowthPolicy"/> on the home screen, and remodels slots and fills them with cards
/// by <see cref="CardPolicy"/>.</summary>
internal static class HomePolicy
{
    private const int Guard = 200;

    public static void Spend(HeadlessHost headless, Progress tally)
    {
        ClaimAchievements(headless, tally);
        Quests(headless, tally);
        Exchange(headless, tally);
        SceneButtons.Open(headless, SceneNames.Top);
        GrowthPolicy.Spend(headless);
        CardPolicy.Spend(headless, tally);
    }

    private static void ClaimAchievements(HeadlessHost headless, Progress tally)
    {
        if (!SceneButtons.Open(headless, SceneNames.Achievement)) return;
        for (int i = 0; i < Guard && SceneButtons.Named(headless.Host.Scene, "TasseiButton").FirstOrDefault() is { } claim; i++)
        {
            if (!headless.TapButton(claim)) break;
            tally.Did("achievement claimed");
        }
    }

    private static void Quests(HeadlessHost headless, Progress tally)
    {
        if (!SceneButtons.Open(headless, SceneNames.Mission)) return;
        var gd = GameData.instanceGD!;
        var scene = headless.Host.Scene;
        if (SceneButtons.Named(scene, "CompliteButton").FirstOrDefault() is { } complete)
        {
            if (headless.TapButton(complete)) tally.Did(Progress.QuestCompleted);
        }
        // A quest no sortie goes to would never finish.
        if (MapRoute.OpenQuest(gd) is { } open && !MapRoute.Keeps(open, gd)
            && SceneButtons.Named(scene, "RetireButton").FirstOrDefault() is { } retire)
        {
            if (headless.TapButton(retire)) tally.Did("quest retired");
        }
        if (gd.questList.Count > 0) return;
        // The mission row's place is its place in the mission list.
        int target = MapRoute.Target(gd);
        var take = SceneButtons.Named(scene, "RequestButton")
            .Select(b => (button: b, index: b.gameObject.parent?.GetSiblingIndex() ?? -1))
            .Where(r => r.index >= 0 && r.index < gd.missionList.Count)
            .Select(r => (r.button, id: gd.missionList[r.index].id, area: MapRoute.AreaOf(gd.missionList[r.index].id)))
            .Where(r => r.area == target || (r.area == target - 1 && !MapRoute.IsBoss(r.id)))
            .OrderBy(r => r.area == target ? 0 : 1).ThenByDescending(r => r.area)
            .Select(r => r.button).FirstOrDefault();
        if (take != null && headless.TapButton(take)) tally.Did("quest taken");
    }

    private static void Exchange(HeadlessHost headless, Progress tally)
    {
        if (!SceneButtons.Open(headless, SceneNames.Exchange)) return;
        var gd = GameData.instanceGD!;
        for (int i = 0; i < Guard; i++)
        {
            var held = Enumerable.Range(0, Materials.Count).Select(m => (m, amount: Materials.Get(gd, m))).ToList();
            var (plenty, most) = held.MaxBy(h => h.amount);
            var (scarce, least) = held.MinBy(h => h.amount);
            if (most - least <= ExchangeManager.Cost + 1) break;
            var trade = headless.TryGet($"Canvas/To{scarce}/From{plenty}")?.GetComponent<Button>();
            if (trade is not { interactable: true } || !headless.TapButton(trade)) break;
            tally.Did("material exchanged");
            if (headless.TryGet("Canvas/ResultPanel") is { activeSelf: true }) headless.Tap("Canvas/ResultPanel/Panel/CloseButton");
        }
    }
}
