/*
 * Checks the music and effect sliders on the other screen: what they show, what is heard, and what
 * is stored and loaded. PointOn turns a share of a slider into a screen point, which the tests
 * tap, drag to or hold through Headless. They then read the group volumes and the sounds playing
 * from Audio. The save test runs three harnesses on one folder in turn, and the range test puts
 * its value in the store before Boot.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Features.Shell;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

public class VolumeSettingsTests
{
    private const string MusicSlider = "Canvas/Volume/MusicSlider", EffectSlider = "Canvas/Volume/EffectSlider";

    /// <summary>
    /// A share of 0 is the left end and 1 the right, at mid height. On a bar starting at x 100 and
    /// 200 wide, a share of 0.25 gives x 150.
    /// </summary>
    private static Vector2 PointOn(HeadlessHost h, string slider, float share)
    {
        var bar = h.Get(slider).transform.worldRect;
        return new(bar.x + bar.width * share, bar.center.Y);
    }

    /// <summary>Drags a slider from its middle to a share of its length.</summary>
    private static void DragTo(HeadlessHost h, string slider, float share) =>
        h.Drag(PointOn(h, slider, 0.5f), PointOn(h, slider, share));

    [Fact]
    public void The_sliders_set_the_volumes_at_once_and_the_menus_and_the_next_battle_play_at_them()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        Assert.Equal(("100%", "100%"), (h.TextOf("Canvas/Volume/MusicValue"), h.TextOf("Canvas/Volume/EffectValue")));

        // One slider is dragged and the other tapped, so both ways of setting a volume are
        // covered.
        DragTo(h, MusicSlider, 0.25f);
        h.TapAt(PointOn(h, EffectSlider, 0.6f));

        Assert.Equal(("25%", "60%"), (h.TextOf("Canvas/Volume/MusicValue"), h.TextOf("Canvas/Volume/EffectValue")));
        Assert.Equal(0.25f, h.Audio!.GetGroupVolume(AudioGroup.Music), 3);
        Assert.Equal(0.6f, h.Audio.GetGroupVolume(AudioGroup.Effects), 3);
        // Already in the store before any scene change.
        Assert.Equal(0.25f, game.Host.Store.GetFloat(VolumeSettings.MusicKey), 3);

        h.Tap("Canvas/NavBar/MapButton");
        // A menu sound is an effect: it plays at the effect volume.
        Assert.Equal(0.6f, h.Audio.Playing.Single(v => v.clip.name == "Sound/Select").heardVolume, 3);

        // The battle is opened directly and not from the map, so the tutorial flag and the static
        // map number are set by hand first.
        game.GameData.tutorialFlag = 1;
        MapManager.mapID = 1;
        game.Open(SceneNames.Battle);
        // Music is told from effects by its looping, and Single also demands that only one piece
        // plays.
        var music = h.Audio.Playing.Single(v => v.loop);
        Assert.Equal((AudioGroup.Music, 0.25f), (music.group, music.heardVolume));
        BattleSounds.instanceBS!.Hit(critical: false);
        Assert.Equal(0.6f, h.Audio.Playing.Single(v => v.clip.name == "Sound/Hit").heardVolume, 3);
    }

    [Fact]
    public void Holding_the_music_slider_plays_the_latest_area_piece_at_the_volume_being_set_until_a_moment_after_it_is_let_go()
    {
        using var game = new GameHarness().Boot();
        // Set before the screen opens; 4 cleared maps lead to the piece Music/4 expected below.
        game.GameData.clearMap = 4;
        game.Open(SceneNames.Other);
        var h = game.Headless;
        h.Step();

        // Each pointer change is followed by a step, so the press, the move and later the release
        // fall in separate frames.
        h.Pointer(PointOn(h, MusicSlider, 0.5f), true);
        h.Step();
        h.Pointer(PointOn(h, MusicSlider, 0.3f), true);
        h.Step();
        var music = h.Audio!.Playing.Single(v => v.loop);
        Assert.Equal(("Music/4", AudioGroup.Music, 0.3f), (music.clip.name, music.group, (float)System.Math.Round(music.heardVolume, 2)));
        // The select sound belongs to the effect slider and must stay out of the music preview.
        Assert.DoesNotContain(h.Audio.Playing, v => v.clip.name == "Sound/Select");

        h.Pointer(PointOn(h, MusicSlider, 0.3f), false);
        h.Step();
        h.StepSeconds(OtherManager.PreviewTailSeconds / 2);
        Assert.Contains(music, h.Audio.Playing);

        // Taking hold again before the music ends carries it on, from where it is.
        h.Pointer(PointOn(h, MusicSlider, 0.3f), true);
        h.Step();
        // One and a half tails have now passed since the first release. The music would have ended
        // by now if taking hold again had not called off the earlier countdown.
        h.StepSeconds(OtherManager.PreviewTailSeconds);
        Assert.Equal(music, h.Audio.Playing.Single(v => v.loop));

        h.Pointer(PointOn(h, MusicSlider, 0.3f), false);
        h.Step();
        h.StepSeconds(OtherManager.PreviewTailSeconds + 0.1f);
        Assert.DoesNotContain(h.Audio.Playing, v => v.loop);
    }

    [Fact]
    public void Letting_go_of_the_effect_slider_plays_an_effect_at_the_volume_it_was_left_at()
    {
        using var game = new GameHarness().Boot().Open(SceneNames.Other);
        var h = game.Headless;
        h.Step();

        h.Pointer(PointOn(h, EffectSlider, 0.5f), true);
        h.Step();
        h.Pointer(PointOn(h, EffectSlider, 0.2f), true);
        h.Step();
        // Moving the slider makes no sound while it is held; only the release below does.
        Assert.Empty(h.Audio!.Playing);

        h.Pointer(PointOn(h, EffectSlider, 0.2f), false);
        h.Step();
        var effect = h.Audio.Playing.Single();
        Assert.Equal(("Sound/Select", AudioGroup.Effects), (effect.clip.name, effect.group));
        Assert.Equal(0.2f, effect.heardVolume, 2);
    }

    [Fact]
    public void A_save_from_before_the_settings_loads_unchanged_and_the_volumes_persist_beside_it()
    {
        var folder = Directory.CreateTempSubdirectory("flickblade-volume-").FullName;
        try
        {
            using (var first = new GameHarness(folder).Boot().Open(SceneNames.Map))
            {
                (first.GameData.gold, first.GameData.floors[2], first.CharaData.level) = (777, 14, 9);
                first.Headless.Tap("Canvas/NavBar/OtherButton");
            }
            // No slider has been touched, so no "option" key is written and this file can serve as
            // a save from before the settings.
            Assert.DoesNotContain("option", File.ReadAllText(Path.Combine(folder, "save.json")));

            using (var old = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                Assert.Equal((777, 14, 9), (old.GameData.gold, old.GameData.floors[2], old.CharaData.level));
                // Volumes missing from the save count as full.
                Assert.Equal((1f, 1f), (old.Headless.Audio!.GetGroupVolume(AudioGroup.Music), old.Headless.Audio.GetGroupVolume(AudioGroup.Effects)));
                // Zero is the telling case: it must come back as 0 below and not be taken for a
                // missing value, which would give 1.
                DragTo(old.Headless, MusicSlider, 0f);
                DragTo(old.Headless, EffectSlider, 0.5f);
                old.Headless.Tap("Canvas/NavBar/MapButton");
            }

            using var again = new GameHarness(folder).Boot().Open(SceneNames.Other);
            Assert.Equal((777, 14, 9), (again.GameData.gold, again.GameData.floors[2], again.CharaData.level));
            Assert.Equal((0f, 0.5f), (again.Headless.Audio!.GetGroupVolume(AudioGroup.Music), again.Headless.Audio.GetGroupVolume(AudioGroup.Effects)));
            Assert.Equal(0.5f, again.Headless.Get(EffectSlider).GetComponent<Slider>()!.value, 3);
            Assert.Equal("0%", again.Headless.TextOf("Canvas/Volume/MusicValue"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Hand-edited values: a value of another type or out of range never makes a sound louder than full.
    [Theory]
    [InlineData("0.3", 0.3f)]
    [InlineData("4", 1f)]
    [InlineData("-2", 0f)]
    [InlineData("int 0", 1f)]
    public void Stored_volumes_read_back_within_range(string stored, float expected)
    {
        // Not booted yet: the value has to be in the store before Boot, which applies it.
        using var game = new GameHarness();
        var store = game.Host.Store;
        // An int under a float key is ignored and gives the full volume of 1, even though the int
        // is 0. Floats are held between 0 and 1, so 4 gives 1 and -2 gives 0. Parsing is
        // culture-invariant, so "0.3" reads the same on any machine.
        if (stored.StartsWith("int ", StringComparison.Ordinal)) store.SetInt(VolumeSettings.EffectsKey, 0);
        else store.SetFloat(VolumeSettings.EffectsKey, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        game.Boot();
        Assert.Equal(expected, game.Headless.Audio!.GetGroupVolume(AudioGroup.Effects), 3);
    }
}
