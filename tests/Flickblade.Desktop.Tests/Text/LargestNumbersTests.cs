using System.Text.RegularExpressions;
using Flickblade.Desktop.Text;
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game;

namespace Flickblade.Desktop.Tests.Text;

/// <summary>A character with every count at the largest value it can hold, on every screen: each
/// number reads as a plain whole number with a sign it can have, and fits its box as the window's
/// font draws it.</summary>
public class LargestNumbersTests
{
    private const int Max = int.MaxValue;
    private static readonly FontMetrics Metrics = new(new FontFile(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "Mplus1-Medium.otf")), "Mplus1-Medium.otf"));

    // An exponent, a sign after a plus, a count or a price below zero, points below zero, no number at all.
    private static readonly Regex Unreadable = new(@"E[+-]\d|\+-|x ?[-−]\d|[-−]\d+ ?pt|NaN|∞|Infinity");

    [Fact]
    public void Every_screen_shows_the_largest_counts_plainly_and_within_their_boxes()
    {
        var host = GameBoot.Start(new HostServices
        {
            resourceFolder = GameBoot.BuiltResources,
            dataFolder = Directory.CreateTempSubdirectory("flickblade-numbers-").FullName,
            textMeasurer = new FontTextMeasurer(Metrics),
        }).host;
        var headless = new HeadlessHost(host);
        headless.Step(2);
        host.MakeCurrent();
        Plant(GameData.instanceGD!, CharaData.instanceCD!);

        var faults = new List<string>();
        var layout = new TextLayout(Metrics);
        // Every scene a player can reach; the demonstration and measuring scenes are not among them.
        string[] scenes = [SceneNames.Top, SceneNames.Map, SceneNames.Battle, SceneNames.Card, SceneNames.Exchange,
            SceneNames.Achievement, SceneNames.Other, SceneNames.Mission, SceneNames.Ending];
        foreach (var scene in scenes)
        {
            headless.LoadScene(scene);
            headless.Step(2);
            host.MakeCurrent();
            foreach (var root in host.Scene.RootObjects) Check(scene, root, layout, faults);
            // Once the fight is on (the hits' numbers, the monster's hit points, the drops), and
            // once the ending has rolled its tap counts.
            float later = scene == SceneNames.Battle ? 4 : scene == SceneNames.Ending ? 16 : 0;
            if (later == 0) continue;
            headless.StepSeconds(later);
            host.MakeCurrent();
            foreach (var root in host.Scene.RootObjects) Check(scene, root, layout, faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Plant(GameData gd, CharaData cd)
    {
        (gd.tutorialFlag, gd.clearFlag, gd.clearMap, gd.tenseiCount) = (1, 1, 14, Max);
        (gd.gold, gd.iron, gd.leather, gd.wood, gd.bone) = (Max, Max, Max, Max, Max);
        (gd.maxChain, gd.maxDPS, gd.swordTap, gd.spearTap, gd.bowTap) = (Max, Max, Max, Max, Max);
        gd.cardInventory = [new GameData.Card(0, Max), new GameData.Card(77, Max)];
        gd.cardHaveList = Enumerable.Range(0, 79).ToList();
        gd.itemInventory = Enumerable.Range(0, 8).ToList();
        for (int map = 1; map < GameData.AreaEntries; map++) gd.floors[map] = Max;
        gd.questList = [new GameData.Quest(0, "スライムを10体討伐する", GameData.Quest.MostKills, Max, 4, GameData.Quest.MostKills)];
        (cd.level, cd.exp, cd.maxExp, cd.point) = (CharaData.MaxLevel, Max, Max, Max);
        (cd.equipStr, cd.equipAgi, cd.equipVit, cd.equipDex, cd.equipLuk) = (Max, Max, Max, Max, Max);
        (cd.swordLevel, cd.spearLevel, cd.bowLevel, cd.helmetLevel, cd.armorLevel, cd.bootsLevel) = (100, 100, 100, 100, 100, 100);
        cd.StatusUpdate();
    }

    private static void Check(string scene, GameObject obj, TextLayout layout, List<string> faults)
    {
        if (!obj.activeInHierarchy) return;
        if (obj.GetComponent<Flickblade.Engine.Text>() is { } text && text.text.Any(char.IsAsciiDigit))
        {
            var box = obj.transform.rect;
            layout.Lay(text.text, text.shownFontSize, text.wrap ? box.width : float.PositiveInfinity);
            if (Unreadable.IsMatch(text.text)) faults.Add($"{scene} {obj.path}: '{text.text}' does not read as a number");
            // One line needs its glyphs' height; more need their line spacing as well.
            float height = layout.lineCount == 1 ? text.shownFontSize : layout.blockHeight;
            if (layout.widestLine > box.width + 0.5f || height > box.height + 0.5f)
                faults.Add($"{scene} {obj.path}: '{text.text}' is {layout.widestLine:0} x {height:0} in a box of {box.width:0} x {box.height:0}");
        }
        for (int i = 0; i < obj.childCount; i++) Check(scene, obj.GetChild(i), layout, faults);
    }
}
