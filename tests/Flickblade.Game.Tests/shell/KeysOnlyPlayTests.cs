using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

public class KeysOnlyPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_game_is_played_from_the_first_screen_without_a_pointer(bool pad)
    {
        using var game = new GameHarness().Boot(helpsRead: false);
        var player = new KeyPlayer(game, pad);
        var h = game.Headless;
        var cd = game.CharaData;
        var gd = game.GameData;
        // Enough to upgrade with and a sword slot open, as a little play would leave them.
        gd.gold = 1000;
        gd.iron = gd.leather = gd.wood = gd.bone = 20;
        cd.swordSlot[0] = -1;

        // The first battle's explanation, then a fight by the battle's own keys.
        Assert.Equal("Canvas/TutorialBattlePanel/Panel/StartButton", player.Focused);
        player.Do(InputAction.Confirm);
        for (int i = 0; i < 120; i++)
        {
            player.Do(i % 8 == 3 ? InputAction.MoveLeft : i % 8 == 7 ? InputAction.MoveRight : InputAction.Attack);
            h.Step(20);
        }

        // Pause, leave, and read the run's summary.
        player.Do(InputAction.Pause);
        Assert.Equal("Canvas/PausePanel/Panel/ResumeButton", player.Focused);
        player.Press("Canvas/PausePanel/Panel/HomeButton");
        Assert.Equal("Canvas/RunSummaryPanel/HomeButton", player.Focused);
        player.Do(InputAction.Confirm);
        h.Step(30);

        // The home screen's first-visit panel.
        Assert.Equal((SceneNames.Top, "Canvas/TutorialPanel/Panel/CloseButton"), (game.SceneName, player.Focused));
        player.Do(InputAction.Confirm);
        player.DismissHelp();
        Assert.Equal("Canvas/Tabs/Page0/MapButton", player.Focused);

        // Points from the fight go into strength.
        int points = cd.point, strength = cd.equipStr;
        Assert.True(points > 0);
        player.Press("Canvas/Tabs/Page0/Status/Stats/Str/Plus");
        Assert.Equal((points - 1, strength + 1), (cd.point, cd.equipStr));

        // The tab keys open the equipment tab, where the sword is upgraded.
        player.Do(InputAction.TabRight);
        Assert.True(h.Get(EquipmentTab.Page).activeInHierarchy);
        Assert.Equal("Canvas/Tabs/Tab1", player.Focused);
        player.DismissHelp();
        int sword = cd.swordLevel;
        player.Press(EquipmentTab.Piece(0) + "/UpdateButton");
        Assert.Equal(sword + 1, cd.swordLevel);

        // A card goes into the sword's open slot from the card screen, reached along the navigation bar.
        CardGrant.Give(gd, 3);
        player.Press("Canvas/NavBar/CardButton");
        Assert.Equal(SceneNames.Card, game.SceneName);
        player.DismissHelp();
        player.Press(h.Get("Canvas/Views/HaveList/List/Content").GetChild(0).path + "/EquipButton");
        player.Press("Canvas/EquipmentPanel/Panel/Kind0/Slot0/NoneEquip");
        Assert.Equal(3, cd.swordSlot[0]);

        // Back leads home; on the map the focus starts on the way into the next battle.
        player.Do(InputAction.Back);
        Assert.Equal(SceneNames.Top, game.SceneName);
        player.Press("Canvas/NavBar/MapButton");
        player.DismissHelp();
        Assert.Equal("Canvas/StagePanel/StartButton", player.Focused);
        player.Do(InputAction.Confirm);
        h.Step(2);
        Assert.Equal(SceneNames.Battle, game.SceneName);
    }
}
