/*
 * Checks which sounds the battle starts and how they share the available voices. The tests note
 * the recorder's PlayCount, cause an event on an AttackBattle, and have SoundsSince list the names
 * of the non-looping sounds started since, without their "Sound/" prefix. The other view is
 * audio.Playing, which holds what is sounding at that moment and so shows a voice being restarted
 * or taken over.
 */
using Flickblade.Engine;
using Flickblade.Game.Features.Battle;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game.Tests;

public class BattleSoundTests
{
    /// <summary>The battle sounds started from the given point of the recorder's history on.</summary>
    private static List<string> SoundsSince(AttackBattle b, long from) =>
        b.H.Audio!.PlayedSince(from).Where(v => !v.loop).Select(v => v.clip.name["Sound/".Length..]).ToList();

    // What the player does or meets, the sound it makes, and a sound it must not make.
    [Theory]
    [InlineData("tap", "Tap", "Critical")]
    [InlineData("auto attack", "Hit", "Tap")]
    [InlineData("critical", "Critical", "Hit")]
    [InlineData("blocked hit", "Blocked", "Hit")]
    [InlineData("dodge", "Dodge", "Damage")]
    [InlineData("hit taken", "Damage", "Dodge")]
    [InlineData("lucky escape", "Dodge", "Damage")]
    [InlineData("level up", "LevelUp", "Hit")]
    [InlineData("drop", "Drop", "BossAppear")]
    [InlineData("mid-boss", "BossAppear", "Hit")]
    [InlineData("area boss", "BossAppear", "Hit")]
    [InlineData("last boss", "BossAppear", "Hit")]
    [InlineData("ordinary monster", "", "BossAppear")]
    public void Each_battle_event_plays_its_own_sound(string happening, string sound, string notSound)
    {
        using var b = AttackBattle.Start();
        var p = b.Player;
        // Pinning the critical chance to 100 or 0 takes luck out of the outcome, so "Hit" and
        // "Critical" cannot stand in for one another.
        p.cri = happening == "critical" ? 100 : 0;
        // The mark is taken before the event, so sounds from starting the battle are not counted.
        long from = b.H.Audio!.PlayCount;
        switch (happening)
        {
            case "tap":
                b.H.Tap("Canvas/Buttons/Spear");
                break;
            case "blocked hit":
                // An attack of 1 against a toughness of 10 is held to the minimum damage, which is
                // what makes the hit sound blocked.
                p.satk = p.matk = p.latk = 1;
                b.Enemy.vit = 10;
                p.Attack(p.range);
                break;
            case "auto attack":
            case "critical":
                p.Attack(p.range);
                break;
            case "dodge":
            case "hit taken":
            case "lucky escape":
                p.avoid = happening == "lucky escape" ? 100 : 0;
                // The thrust runs along the row the player stands on, or the one under it.
                b.Enemy.StartCoroutine(b.Enemy.AttackSpearRange(new(0, happening == "dodge" ? -100 : 0), 0.2f));
                // 0.4 s outlasts the 0.2 s given to the thrust, so it has landed or missed before
                // the sounds are read.
                b.H.StepSeconds(0.4f);
                break;
            case "level up":
                p.Exp = b.Game.CharaData.maxExp;
                break;
            case "drop":
                b.Enemy.Damaged(b.Enemy.hp);
                b.H.StepSeconds(0.4f);
                break;
            case "last boss":
                b.Enemy.MonsterDataLoad(MonsterDatabase.LastBossPosition);
                break;
            default:
                // The position in the stage's dungeonList decides the kind of monster: 4 is the
                // mid-boss, 5 the area boss, and the ordinary monster is taken from 0.
                int slot = happening switch { "mid-boss" => 4, "area boss" => 5, _ => 0 };
                b.Enemy.MonsterDataLoad(b.Enemy.appearMonster!.monsterList[1].dungeonList[slot]);
                break;
        }
        var heard = SoundsSince(b, from);
        // An empty name means that no particular sound is expected; only the forbidden one is then
        // checked.
        if (sound != "") Assert.Contains(sound, heard);
        Assert.DoesNotContain(notSound, heard);
    }

    [Fact]
    public void A_flurry_of_hits_restarts_one_voice_and_taps_closer_than_the_gap_share_a_sound()
    {
        using var b = AttackBattle.Start();
        var audio = b.H.Audio!;
        b.Player.cri = 0;
        long from = audio.PlayCount;
        // No frame is stepped between the attacks, so ten separate voices would all still be
        // sounding here.
        for (int i = 0; i < 10; i++) b.Player.Attack(1);
        Assert.Single(audio.Playing, v => v.clip.name == "Sound/Hit");

        // Ten taps a frame apart span 1/6 s: one sound per tap gap at most.
        var spear = b.H.Get("Canvas/Buttons/Spear").GetComponent<Button>()!;
        for (int i = 0; i < 10; i++)
        {
            spear.Press();
            b.H.Step();
        }
        int taps = SoundsSince(b, from).Count(s => s == "Tap");
        // At least 2 shows that taps sound again once the gap has passed. The upper limit rounds
        // up: 1/6 s with a gap of 0.05 s, for example, would allow 4.
        Assert.InRange(taps, 2, (int)Math.Ceiling(10 * b.H.FrameSeconds / BattleSounds.TapGapSeconds));
    }

    [Fact]
    public void Battle_sounds_share_a_few_voices_and_leave_the_music_and_the_menu_sound_playing()
    {
        using var b = AttackBattle.Start();
        var audio = b.H.Audio!;
        var menu = b.Game.Host.Singletons.Get<SoundManager>()!;
        // Started before the battle sounds, the menu sound is older than them all and would be the
        // first lost if they shared its voice.
        menu.Select();
        var sounds = BattleSounds.instanceBS!;
        sounds.Tap();
        sounds.Hit(critical: false);
        sounds.Hit(critical: true);
        sounds.Damage();
        sounds.LevelUp();
        sounds.BossAppear();

        var playing = audio.Playing.Select(v => v.clip.name).ToList();
        Assert.Contains("Sound/Select", playing);
        Assert.Single(audio.Playing, v => v.loop && v.group == AudioGroup.Music);
        var battle = playing.Where(n => n != "Sound/Select" && !n.StartsWith("Music/", StringComparison.Ordinal)).ToList();
        // The first two to start gave way to the last four.
        Assert.Equal(["BossAppear", "Critical", "Damage", "LevelUp"], battle.Select(n => n["Sound/".Length..]).Order());
        Assert.All(audio.Playing.Where(v => !v.loop), v => Assert.Equal(AudioGroup.Effects, v.group));
    }
}
