using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Tests;

public class VolumeSettingsTests
{
    private const string MusicSlider = "Canvas/Volume/MusicSlider", EffectSlider = "Canvas/Volume/EffectSlider";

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

        DragTo(h, MusicSlider, 0.25f);
        h.TapAt(PointOn(h, EffectSlider, 0.6f));

        Assert.Equal(("25%", "60%"), (h.TextOf("Canvas/Volume/MusicValue"), h.TextOf("Canvas/Volume/EffectValue")));
        Assert.Equal(0.25f, h.Audio!.GetGroupVolume(AudioGroup.Music), 3);
        Assert.Equal(0.6f, h.Audio.GetGroupVolume(AudioGroup.Effects), 3);
        Assert.Equal(0.25f, game.Host.Store.GetFloat(VolumeSettings.MusicKey), 3);

        h.Tap("Canvas/NavBar/MapButton");
        // A menu sound is an effect: it plays at the effect volume.
        Assert.Equal(0.6f, h.Audio.Playing.Single(v => v.clip.name == "Sound/Select").heardVolume, 3);

        game.GameData.tutorialFlag = 1;
        MapManager.mapID = 1;
        game.Open(SceneNames.Battle);
        var music = h.Audio.Playing.Single(v => v.loop);
        Assert.Equal((AudioGroup.Music, 0.25f), (music.group, music.heardVolume));
        BattleSounds.instanceBS!.Hit(critical: false);
        Assert.Equal(0.6f, h.Audio.Playing.Single(v => v.clip.name == "Sound/Hit").heardVolume, 3);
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
            Assert.DoesNotContain("option", File.ReadAllText(Path.Combine(folder, "save.json")));

            using (var old = new GameHarness(folder).Boot().Open(SceneNames.Other))
            {
                Assert.Equal((777, 14, 9), (old.GameData.gold, old.GameData.floors[2], old.CharaData.level));
                Assert.Equal((1f, 1f), (old.Headless.Audio!.GetGroupVolume(AudioGroup.Music), old.Headless.Audio.GetGroupVolume(AudioGroup.Effects)));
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
        using var game = new GameHarness();
        var store = game.Host.Store;
        if (stored.StartsWith("int ", StringComparison.Ordinal)) store.SetInt(VolumeSettings.EffectsKey, 0);
        else store.SetFloat(VolumeSettings.EffectsKey, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        game.Boot();
        Assert.Equal(expected, game.Headless.Audio!.GetGroupVolume(AudioGroup.Effects), 3);
    }
}
