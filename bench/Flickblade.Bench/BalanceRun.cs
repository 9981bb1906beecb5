using System.Globalization;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Bench;

/// <summary>A new character played headless by <see cref="DodgingPlayer"/> in battle and
/// <see cref="GrowthPolicy"/> at home, seeded: it fights the furthest area reached until it falls or
/// ten minutes pass (then leaves through the pause menu), spends at home, and goes again; it reports
/// the play time, level, gold and materials on reaching each area, and the falls in each.</summary>
internal static class BalanceRun
{
    private const int FramesPerSecond = 60;
    private const float SortieSeconds = 10 * 60;

    public static int Run(int untilArea, float maxHours, int seed, string? csvPath)
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-balance-").FullName;
        var headless = BenchGame.NewGame(seed, folder);
        var host = headless.Host;

        var player = new DodgingPlayer(headless, seed);
        var rows = new List<string> { "area,arrived_minutes,level,gold,iron,leather,wood,bone,falls_before" };
        var falls = new Dictionary<int, int>();
        long frames = 0;
        int reached = -1;
        void Arrive(int area)
        {
            var gd = GameData.instanceGD!;
            // Mid-battle the battle's own copy holds the level; the character gets it back on leaving.
            int level = host.Scene.FindByPath("Canvas/Field/Player")?.GetComponent<Player>()?.level ?? CharaData.instanceCD!.level;
            string row = string.Join(",", area, (frames / (double)FramesPerSecond / 60).ToString("0.0", CultureInfo.InvariantCulture),
                level, gd.gold, gd.iron, gd.leather, gd.wood, gd.bone, falls.GetValueOrDefault(area - 1));
            rows.Add(row);
            Console.WriteLine($"area {area} reached at {frames / (double)FramesPerSecond / 60:0.0} min: level {level}, gold {gd.gold}, " +
                $"materials {gd.iron}/{gd.leather}/{gd.wood}/{gd.bone}, falls in the area before {falls.GetValueOrDefault(area - 1)}");
            reached = area;
        }

        while (frames < maxHours * 3600 * FramesPerSecond)
        {
            host.MakeCurrent();
            if (host.Scene.name == SceneNames.Battle)
            {
                int map = MapManager.mapID;
                long sortie = 0;
                while (host.Scene.name == SceneNames.Battle && !BenchGame.Fell(host) && sortie < SortieSeconds * FramesPerSecond)
                {
                    if (headless.TryGet("Canvas/TutorialBattlePanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialBattlePanel/Panel/StartButton");
                    player.Frame();
                    frames++;
                    sortie++;
                    int area = System.Math.Max(1, GameData.instanceGD!.clearMap);
                    if (map >= 1 && area > reached) Arrive(area);
                }
                if (BenchGame.Fell(host)) falls[map] = falls.GetValueOrDefault(map) + 1;
                BenchGame.LeaveBattle(headless);
                if (reached >= untilArea) break;
                continue;
            }
            if (host.Scene.name != SceneNames.Top) headless.LoadScene(SceneNames.Top);
            headless.Step(2);
            if (headless.TryGet("Canvas/TutorialPanel") is { activeSelf: true }) headless.Tap("Canvas/TutorialPanel/Panel/CloseButton");
            GrowthPolicy.Spend(headless, new Progress());
            // Out to the furthest area reached, as the map screen would send the player.
            MapManager.mapID = System.Math.Max(1, GameData.instanceGD!.clearMap);
            MapManager.infinity = false;
            MapManager.startFloor = 0;
            headless.LoadScene(SceneNames.Battle);
            headless.Step(2);
        }

        var cdEnd = CharaData.instanceCD!;
        Console.WriteLine($"stopped at {frames / (double)FramesPerSecond / 60:0.0} simulated minutes: area {reached}, level {cdEnd.level}, " +
            $"falls {string.Join(" ", falls.OrderBy(f => f.Key).Select(f => $"area{f.Key}:{f.Value}"))}");
        if (csvPath != null) File.WriteAllLines(csvPath, rows);
        Directory.Delete(folder, recursive: true);
        return reached >= untilArea ? 0 : 1;
    }
}
