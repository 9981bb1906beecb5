/*
 * Runs the ending scene headlessly to check its rising captions, the clear flag and two ways into
 * the scene. The caption tests start from the Ending helper, which fills in the save data, loads
 * the scene and runs one frame, and then look captions up by their Count under Canvas/Panel. A
 * caption is destroyed once it passes the top, so each lookup has to happen while that caption is
 * alive. The saving test boots further harnesses on one shared folder to see what reached the
 * disk.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class EndingTests
{
    /// <summary>
    /// Tap counts are set before the scene loads, so the captions can read them. The one step at
    /// the end is already a caption frame: callers receive the first caption at -698, not at its
    /// starting height.
    /// </summary>
    private static GameHarness Ending(int sword = 0, int spear = 0, int bow = 0, string? folder = null)
    {
        var game = new GameHarness(folder).Boot();
        game.GameData.tutorialFlag = 1;
        (game.GameData.swordTap, game.GameData.spearTap, game.GameData.bowTap) = (sword, spear, bow);
        game.Host.MakeCurrent();
        game.Headless.LoadScene(SceneNames.Ending);
        game.Headless.Step();
        return game;
    }

    private static List<ThanksText> Captions(GameHarness game) =>
        game.Headless.Get("Canvas/Panel").Children.Select(c => c.GetComponent<ThanksText>()!).ToList();

    /// <summary>
    /// Single makes this throw when no caption, or more than one, has the count, so it also checks
    /// that each is created once.
    /// </summary>
    private static ThanksText Caption(GameHarness game, int count) => Captions(game).Single(c => c.Count == count);

    [Theory]
    [InlineData(600, 300, 100, "600回\n60.0%", "300回\n30.0%", "100回\n10.0%")]
    [InlineData(1, 1, 1, "1回\n33.3%", "1回\n33.3%", "1回\n33.3%")]
    [InlineData(0, 0, 0, "0回\n0.0%", "0回\n0.0%", "0回\n0.0%")]
    [InlineData(1234, 0, 0, "1234回\n100.0%", "0回\n0.0%", "0回\n0.0%")]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, "2147483647回\n33.3%", "2147483647回\n33.3%", "2147483647回\n33.3%")] // a total past the largest int
    public void The_first_three_captions_show_each_weapon_taps_and_share(int sword, int spear, int bow, string swordLine, string spearLine, string bowLine)
    {
        using var game = Ending(sword, spear, bow);
        // The third caption comes at 10 seconds. The first, which lives for 700 frames, must still
        // exist then for all three to be read together.
        game.Headless.StepSeconds(10.1f);
        Assert.Equal(
            [("剣タップ回数", swordLine), ("槍タップ回数", spearLine), ("弓タップ回数", bowLine)],
            Enumerable.Range(0, 3).Select(n => Caption(game, n)).Select(c => (c.thanksLabel!.text, c.thanksName!.text)));
    }

    [Fact]
    public void Captions_come_every_five_seconds_and_the_closing_one_rests_above_the_middle()
    {
        using var game = Ending();
        var h = game.Headless;
        var headings = new List<string>();
        int frame = 0;
        // Takes a frame number counted from the helper's return, not a distance, so the checks
        // below can name exact frames without adding up drift.
        void StepTo(int target)
        {
            h.Step(target - frame);
            frame = target;
        }
        // At each caption's time: not there a little before, there a frame after.
        foreach (var (count, at) in Enumerable.Range(0, 12).Select(n => (n, n * 5f)).Append((12, 64f)))
        {
            int due = h.FramesFor(at);
            // The first caption is due at frame 0 and is already there; stepping to six frames
            // before it would be a negative step.
            if (due > 0)
            {
                StepTo(due - 6);
                Assert.DoesNotContain(Captions(game), c => c.Count == count);
                StepTo(due + 1);
            }
            // Headings are collected as captions appear because the early ones are destroyed
            // before the last arrives.
            headings.Add(Caption(game, count).thanksLabel!.text);
        }
        Assert.Equal(
        [
            "剣タップ回数", "槍タップ回数", "弓タップ回数", "ゲームエンジン", "キャラクターグラフィック", "エフェクトグラフィック",
            "UIアイコン", "マップグラフィック", "アイテムアイコン", "ミュージック", "サウンドエフェクト", "ゲームデザイン＆プログラム",
            "Thank you for playing",
        ], headings);
        var closing = Caption(game, 12);
        Assert.Equal("", closing.thanksName!.text);

        // Twelve seconds is enough for the credits still rising to leave, while the closing
        // caption stops at 4 and is not destroyed.
        h.StepSeconds(12);
        Assert.Equal([closing], Captions(game));
        Assert.Equal((true, 4f), (closing.stop, closing.y));
        Assert.Equal(new Vector2(0, 4), closing.transform.anchoredPosition);
        h.StepSeconds(30);
        Assert.Equal(new Vector2(0, 4), closing.transform.anchoredPosition);
    }

    [Fact]
    public void A_caption_rises_two_units_a_frame_from_below_and_goes_above_700()
    {
        using var game = Ending();
        var first = Caption(game, 0);
        Assert.Equal(-698, first.y);
        game.Headless.Step(10);
        Assert.Equal(new Vector2(0, -678), first.transform.anchoredPosition);
        // One frame ran in the helper and ten above, so this completes 700 frames: -698 + 2 × 699
        // = 700. Exactly 700 still counts as on screen; the next frame destroys the caption.
        game.Headless.Step(700 - 11);
        Assert.Equal((700f, false), (first.y, first.gameObject.isDestroyed));
        game.Headless.Step();
        Assert.True(first.gameObject.isDestroyed);
    }

    [Fact]
    public void Reaching_the_ending_marks_the_game_cleared_but_only_the_return_button_saves_it()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-ending-").FullName;
        try
        {
            using (var game = Ending(folder: folder))
            {
                game.Headless.StepSeconds(3);
                Assert.Equal(1, game.GameData.clearFlag);
            }
            // A fresh harness on the same folder sees only what was written to disk, so the flag
            // set in memory by the first visit reads 0 here.
            using (var reloaded = new GameHarness(folder).Boot())
                Assert.Equal(0, reloaded.GameData.clearFlag);

            using (var game = Ending(folder: folder))
            {
                game.Headless.StepSeconds(20);
                game.Headless.Tap("Canvas/BackButton");
                Assert.Equal("Sound/DungeonBack", game.Headless.Audio!.Playing.Single().clip.name);
                game.Headless.Step();
                Assert.Equal(SceneNames.Map, game.SceneName);
            }
            using (var reloaded = new GameHarness(folder).Boot())
                Assert.Equal(1, reloaded.GameData.clearFlag);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_scene_changer_opens_the_ending()
    {
        using var game = new GameHarness().Boot();
        game.Host.MakeCurrent();
        new GameObject("AntenPanel").AddComponent<EndingSceneChanger>().EndingSceneChange();
        game.Headless.Step();
        Assert.Equal(SceneNames.Ending, game.SceneName);
    }

    [Fact]
    public void The_battle_black_out_ends_in_the_ending_scene()
    {
        using var game = new GameHarness().Boot();
        // The expected clearMap at the end is 13, one past the map set here.
        MapManager.mapID = 12;
        game.Open(SceneNames.Battle);
        game.Headless.Get("Canvas").GetComponent<BattleManager>()!.Ending();
        // The black-out takes time, so the scene change is awaited for up to six seconds; the
        // extra step after it lets the ending run before its flag is read.
        Assert.True(game.Headless.StepUntil(() => game.SceneName == SceneNames.Ending, 6f));
        game.Headless.Step();
        Assert.Equal((1, 13), (game.GameData.clearFlag, game.GameData.clearMap));
    }
}
