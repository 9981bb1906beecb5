using Flickblade.Engine;
using Flickblade.Game.Features.Equipment;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Bench;

/// <summary>Everything the autoplay player does at home between sorties, in this order and through the
/// screens' buttons: it claims every achievement reward it can; after the ending it is reborn when
/// <see cref="PostGamePolicy.RebirthPays"/>; on the mission board it hands in a finished quest, gives
/// back one no sortie goes to and, holding none, takes the first mission for the area it pushes on in,
/// else one on an ordinary monster of the area just behind it (after a fall a sortie goes back there
/// for the kills, see <see cref="MapRoute.SortieArea"/>); it trades the most plentiful material for the
/// scarcest while they differ by more than a trade; it sells spare cards by <see cref="CardPolicy"/>;
/// then it spends stat points and upgrades by <see cref="GrowthPolicy"/> on the home screen, and remodels
/// slots and fills them with cards by <see cref="CardPolicy"/>.</summary>
internal static class HomePolicy
{
    private const int Guard = 200;

    public static void Spend(HeadlessHost headless, Progress tally, PostGamePolicy? postGame)
    {
        ClaimAchievements(headless, tally);
        if (postGame != null) Rebirth(headless, tally, postGame);
        Quests(headless, tally, postGame);
        Exchange(headless, tally);
        CardPolicy.SellSpares(headless, tally);
        SceneButtons.Open(headless, SceneNames.Top);
        GrowthPolicy.Spend(headless, tally);
        CardPolicy.Spend(headless, tally);
    }

    private static void ClaimAchievements(HeadlessHost headless, Progress tally)
    {
        var gd = GameData.instanceGD!;
        if (!Enumerable.Range(1, PostGameLog.Areas).Any(a => PostGamePolicy.ReachedAchievement(gd, a))) return;
        if (!SceneButtons.Open(headless, SceneNames.Achievement)) return;
        for (int i = 0; i < Guard && SceneButtons.Named(headless.Host.Scene, "TasseiButton").FirstOrDefault() is { } claim; i++)
        {
            if (!MenuPress.Button(headless, claim)) break;
            tally.Did(Progress.AchievementClaimed);
        }
    }

    private static void Rebirth(HeadlessHost headless, Progress tally, PostGamePolicy postGame)
    {
        if (!postGame.RebirthPays(CharaData.instanceCD!, GameData.instanceGD!)) return;
        tally.PostGame?.RebirthFor(postGame.FirstChoiceArea(GameData.instanceGD!));
        if (!SceneButtons.Open(headless, SceneNames.Top)) return;
        if (headless.TryGet("Canvas/Header/TenseiButton")?.GetComponent<Button>() is not { interactable: true } rebirth) return;
        if (!MenuPress.Button(headless, rebirth)) return;
        SceneButtons.CloseHelp(headless);
        if (headless.TryGet("Canvas/TenseiPanel") is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/TenseiPanel/Panel/CloseButton");
        postGame.Reborn();
        tally.Did(Progress.Rebirth);
    }

    private static void Quests(HeadlessHost headless, Progress tally, PostGamePolicy? postGame)
    {
        if (!SceneButtons.Open(headless, SceneNames.Mission)) return;
        var gd = GameData.instanceGD!;
        var scene = headless.Host.Scene;
        if (SceneButtons.Named(scene, "CompliteButton").FirstOrDefault() is { } complete)
        {
            if (MenuPress.Button(headless, complete)) tally.Did(Progress.QuestCompleted);
        }
        // A quest no sortie goes to would never finish.
        int target = postGame?.Next(gd).Area ?? MapRoute.Target(gd);
        if (MapRoute.OpenQuest(gd) is { } open && !MapRoute.Keeps(open.id, gd, target)
            && SceneButtons.Named(scene, "RetireButton").FirstOrDefault() is { } retire)
        {
            if (MenuPress.Button(headless, retire)) tally.Did(Progress.QuestRetired);
        }
        if (gd.questList.Count > 0) return;
        // The mission row's place is its place in the mission list.
        var take = SceneButtons.Named(scene, "RequestButton")
            .Select(b => (button: b, index: b.gameObject.parent?.GetSiblingIndex() ?? -1))
            .Where(r => r.index >= 0 && r.index < gd.missionList.Count)
            .Select(r => (r.button, id: gd.missionList[r.index].id, area: MapRoute.AreaOf(gd.missionList[r.index].id)))
            .Where(r => MapRoute.Keeps(r.id, gd, target))
            .OrderBy(r => r.area == target ? 0 : 1).ThenByDescending(r => r.area)
            .Select(r => r.button).FirstOrDefault();
        if (take != null && MenuPress.Button(headless, take)) tally.Did(Progress.QuestTaken);
    }

    private static void Exchange(HeadlessHost headless, Progress tally)
    {
        var gd = GameData.instanceGD!;
        if (Spread(gd) <= ExchangeManager.Cost + 1 || !SceneButtons.Open(headless, SceneNames.Exchange)) return;
        for (int i = 0; i < Guard; i++)
        {
            var held = Enumerable.Range(0, Materials.Count).Select(m => (m, amount: Materials.Get(gd, m))).ToList();
            var (plenty, _) = held.MaxBy(h => h.amount);
            var (scarce, _) = held.MinBy(h => h.amount);
            if (Spread(gd) <= ExchangeManager.Cost + 1) break;
            var trade = headless.TryGet($"Canvas/To{scarce}/From{plenty}")?.GetComponent<Button>();
            if (trade is not { interactable: true } || !MenuPress.Button(headless, trade)) break;
            tally.Did(Progress.MaterialExchanged);
            if (headless.TryGet("Canvas/ResultPanel") is { activeSelf: true }) MenuPress.Tap(headless, "Canvas/ResultPanel/Panel/CloseButton");
        }
    }

    private static int Spread(GameData gd)
    {
        var amounts = Enumerable.Range(0, Materials.Count).Select(m => Materials.Get(gd, m)).ToList();
        return amounts.Max() - amounts.Min();
    }
}
