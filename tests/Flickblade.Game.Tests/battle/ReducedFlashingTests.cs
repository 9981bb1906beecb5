using Flickblade.Art;
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

/// <summary>The reduced-flashing choice in the fight: the warning marks hold still, the flashes are
/// dimmed and the glows and banners come in without a beat or a spring, while every attack, hit
/// and hand-off keeps its moment.</summary>
public class ReducedFlashingTests
{
    /// <summary>Everything a mark shows, frame by frame, until just before its strike.</summary>
    private static List<string> MarkLooks(AttackBattle b, GameObject mark, float seconds)
    {
        var fill = mark.Find("Image")!.GetComponent<Image>()!;
        var frame = mark.Find("Frame")!.GetComponent<Image>()!;
        var sign = mark.Find("Sign")!.GetComponent<Image>()!;
        var looks = new List<string>();
        for (int i = 0; i * b.H.FrameSeconds < seconds; i++)
        {
            looks.Add($"{fill.color} {frame.color} {sign.color} {mark.transform.localScale} {fill.transform.localScale}");
            b.H.Step();
        }
        return looks;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mark_under_reduced_flashing_shows_its_frame_fill_and_sign_unchanged_from_first_frame_to_strike(bool reduced)
    {
        using var b = AttackBattle.Start();
        ComfortSettings.reducedFlashing = reduced;
        b.Enemy.StartCoroutine(b.Enemy.AttackWaterRange(Vector2.Zero, 3f));
        var mark = b.Marks.GetChild(0);
        Assert.Equal(ArtPaths.MarkSigns[1], mark.Find("Sign")!.GetComponent<Image>()!.sprite?.name);

        var looks = MarkLooks(b, mark, 2.9f);

        if (reduced)
        {
            Assert.Single(looks.Distinct());
            Assert.Equal(WarningPulse.SteadyStrength, mark.GetComponent<WarningPulse>()!.strength);
        }
        else Assert.True(looks.Distinct().Count() > 30, "the mark does not beat without the choice");
    }

    private static IEnumerable<GameObject> Tree(GameObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>The peak opacity of every flash showing now, by the effect it belongs to.</summary>
    private static List<(string effect, float alpha, float full)> Flashes(AttackBattle b) =>
        Tree(b.H.Get("Canvas"))
            .Where(o => o.activeInHierarchy && o.GetComponent<SoftFlash>() != null)
            .Select(o => (o.parent!.name, o.GetComponent<Image>()!.color.a, o.GetComponent<SoftFlash>()!.fullAlpha))
            .ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_reduced_flashing_a_strikes_flash_and_a_hits_flash_show_at_a_quarter_of_their_strength(bool reduced)
    {
        using var b = AttackBattle.Start();
        ComfortSettings.reducedFlashing = reduced;
        b.Enemy.StartCoroutine(b.Enemy.AttackEarthRange(b.PlayerCell, 1f));
        b.SecondsUntil(() => b.PlacedEffects().Count > 0);
        b.Player.Attack(0);
        b.Player.Attack(2);

        var flashes = Flashes(b);

        Assert.Equal(["Bow", "Earth", "Sword"], flashes.Select(f => f.effect.Replace("Effect", "").Replace("Blocked", "").Replace("Critical", "")).Order());
        float share = reduced ? SoftFlash.ReducedShare : 1;
        Assert.All(flashes, f => Assert.Equal(f.full * share, f.alpha, 4));
        Assert.Contains(flashes, f => f.effect == "Earth" && f.full == 0.6f);
    }

    /// <summary>The serious aura's look each frame until it goes, its boss hidden after half a second.</summary>
    private static (List<string> looks, int framesToGo) AuraLife(bool reduced)
    {
        using var b = AttackBattle.Start();
        ComfortSettings.reducedFlashing = reduced;
        var picture = b.Enemy.enemyImage!.gameObject;
        var aura = b.Enemy.seriousObj!.Instantiate(picture.parent);
        var looks = new List<string>();
        int frames = 0;
        while (!aura.isDestroyed && frames < 600)
        {
            looks.Add($"{aura.transform.localScale} {aura.GetComponent<CanvasGroup>()?.alpha}");
            b.H.Step();
            if (++frames == 30) picture.SetActive(false);
        }
        return (looks, frames);
    }

    [Fact]
    public void A_serious_bosss_aura_holds_still_under_reduced_flashing_and_goes_with_its_boss_at_the_same_moment()
    {
        var (beating, beatingGoes) = AuraLife(reduced: false);
        var (still, stillGoes) = AuraLife(reduced: true);

        Assert.True(beating.Distinct().Count() > 20, "the aura does not pulse without the choice");
        Assert.Single(still.Distinct());
        Assert.InRange(stillGoes, 60, 80);
        Assert.Equal(beatingGoes, stillGoes);
    }

    /// <summary>The level-up banner's height share and opacity each frame it shows, and how long it shows.</summary>
    private static (List<(float height, float alpha)> looks, int frames) LevelUpBanner(bool reduced)
    {
        using var first = BattleHarness.Open(1);
        ComfortSettings.reducedFlashing = reduced;
        // The banners read the choice as the battle is built.
        var b = first.Again();
        var banner = b.Player.levelUpText!;
        banner.SetActive(true);
        var looks = new List<(float, float)>();
        int frames = 0;
        while (banner.activeSelf && frames < 300)
        {
            looks.Add((banner.transform.localScale.Y, banner.GetComponent<CanvasGroup>()!.alpha));
            b.H.Step();
            frames++;
        }
        return (looks, frames);
    }

    [Fact]
    public void Under_reduced_flashing_a_banner_fades_in_without_springing_open_and_shows_as_long()
    {
        var (springing, springingFrames) = LevelUpBanner(reduced: false);
        var (gentle, gentleFrames) = LevelUpBanner(reduced: true);

        Assert.True(springing.Min(l => l.height) < 0.5f && springing.Max(l => l.height) > 1.05f);
        Assert.All(gentle, l => Assert.Equal(1f, l.height));
        // Its opacity rises over more frames, never by more than a sixth in one.
        var rises = gentle.Zip(gentle.Skip(1), (x, y) => y.alpha - x.alpha).ToList();
        Assert.True(rises.Max() < 1 / 6f, $"a step of {rises.Max():F2}");
        Assert.Equal(springingFrames, gentleFrames);
    }

    /// <summary>A minute and a half of a seeded battle, frame by frame: the floor, the clocks, both
    /// fighters' hit points, the marks and the effects on the field. The player stands and takes it,
    /// attacking on its timer.</summary>
    private static List<string> Timeline(bool reduced)
    {
        using var first = BattleHarness.Open(6, clearMap: 6, seed: 11, audio: new SilentAudioBackend());
        ComfortSettings.reducedFlashing = reduced;
        var b = first.Again();
        b.Player.maxHP = int.MaxValue / 2;
        b.Player.Hp = b.Player.maxHP;
        // Strong enough to fell a monster every few seconds, so banners and entrances come too.
        b.Player.satk = b.Player.matk = b.Player.latk = 300;
        var marks = b.H.Get("Canvas/Field/PositionView");
        var effects = b.H.Get("Canvas/Field/PlayerView");
        string Cells(GameObject layer) => string.Join(";", layer.Children.Select(c => $"{c.name}@{c.transform.anchoredPosition}"));
        var lines = new List<string>();
        for (int frame = 0; frame < 90 * 60; frame++)
        {
            b.H.Step();
            lines.Add($"{frame} floor {b.Bm.Floor} clock {b.Bm.gameTime} {b.Enemy.enemyBattleTime} hp {b.Player.hp} {b.Enemy.hp} " +
                $"chain {b.Player.ChainCount} marks {Cells(marks)} effects {Cells(effects)}");
        }
        return lines;
    }

    [Fact]
    public void The_same_seed_strikes_the_same_cells_at_the_same_frames_with_the_choice_on_and_off()
    {
        var off = Timeline(reduced: false);
        var on = Timeline(reduced: true);

        // A fight with monsters falling and coming, and hits landing, to compare.
        Assert.True(off.Select(l => l.Split(' ')[2]).Distinct().Count() > 3, "hardly a monster fell");
        Assert.True(off.Count(l => !l.EndsWith("effects ")) > 60, "hardly a strike landed");
        int differs = Enumerable.Range(0, off.Count).FirstOrDefault(i => off[i] != on[i], -1);
        Assert.True(differs < 0, differs < 0 ? "" : $"frame {differs}:\n off {off[differs]}\n on  {on[differs]}");
    }
}
