using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Ads;
using Flickblade.Game.Services.Sound;

namespace Flickblade.Game;

/// <summary>The long-lived objects every scene carries: the first copies to wake register and
/// survive scene loads, later copies remove themselves. The tables come first, so they have
/// registered when the reader and the character wake.</summary>
public static class CoreObjects
{
    /// <summary>Builds the objects and returns this scene's game data object.</summary>
    public static GameData Build()
    {
        new GameObject("CardDatabase").AddComponent<CardDatabase>();
        new GameObject("ItemDatabase").AddComponent<ItemDatabase>();
        new GameObject("MonsterDatabase").AddComponent<MonsterDatabase>();
        new GameObject("CsvReader").AddComponent<CsvReader>();
        var gameData = BuildGameData();
        var chara = new GameObject("CharaData").AddComponent<CharaData>();
        chara.SetNewGameSlots();
        var sound = new GameObject("SoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
        new GameObject(AdmobScript.ObjectName).AddComponent<AdmobScript>();
        SaveNotice.Build();
        return gameData;
    }

    /// <summary>The game data object with its starting lists of one entry per area number.</summary>
    public static GameData BuildGameData()
    {
        var gd = new GameObject("GameData").AddComponent<GameData>();
        gd.floors = Enumerable.Repeat(0, GameData.AreaEntries).ToList();
        gd.getReward = Enumerable.Repeat(0, GameData.AreaEntries).ToList();
        return gd;
    }
}
