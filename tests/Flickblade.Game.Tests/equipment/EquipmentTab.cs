/*
 * Drives the equipment screen for the tests through taps at canvas paths and reads the results
 * from the game's own data. The constructor boots the game, applies the test's setup and only then
 * opens the scene and taps the tab, so the screen is built from the prepared data. A piece type
 * from 0 to 5 indexes Pieces, and with a slot index it forms the path the slot helpers build on.
 */
using Flickblade.Engine;
using Flickblade.Game.Rules;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>The home screen's equipment tab on a booted game whose character and purse a test sets first.</summary>
public sealed class EquipmentTab : IDisposable
{
    public const string Page = "Canvas/Tabs/Page1";
    public static readonly string[] Pieces = ["Sword", "Spear", "Bow", "Helmet", "Armor", "Boots"];

    public GameHarness Game { get; }
    public HeadlessHost H => Game.Headless;
    public GameData Gd => Game.GameData;
    public CharaData Cd => Game.CharaData;

    public EquipmentTab(Action<GameData, CharaData>? setUp = null)
    {
        Game = new GameHarness().Boot();
        // Set before the test's setup runs, so a setup can still override it.
        Game.GameData.tutorialFlag = 1;
        setUp?.Invoke(Game.GameData, Game.CharaData);
        Game.Open(SceneNames.Top);
        H.Tap("Canvas/Tabs/Tab1");
    }

    public static string Piece(int type) => Page + "/" + Pieces[type];

    public static string Slot(int type, int index) => Piece(type) + "/Slot" + index;

    public Button UpgradeButton(int type) => H.Get(Piece(type) + "/UpdateButton").GetComponent<Button>()!;

    public GameObject SlotContent(int type, int index)
    {
        var slot = H.Get(Slot(type, index));
        // Takes the last child, since the content's name changes with the slot's state.
        return slot.GetChild(slot.childCount - 1);
    }

    public void TapSlot(int type, int index) => H.TapAt(SlotContent(type, index).transform.worldRect.center);

    public const string RemodelConfirm = "Canvas/RemodelConfirm";

    /// <summary>Presses a locked slot's remodel button and, when its confirm step shows, confirms.</summary>
    public void TapRemodel(int type, int index)
    {
        H.Tap(Slot(type, index) + "/NoneCustom/CustomButton");
        if (H.Get(RemodelConfirm).activeSelf) H.Tap(RemodelConfirm + "/Panel/ConfirmButton");
    }

    /// <summary>The picker's rows in list order.</summary>
    public IReadOnlyList<GameObject> PickerRows => H.Get("Canvas/CardPanel/Panel/List/Content").Children;

    /// <summary>
    /// Taps a position, so a disabled row can be tried too.
    /// </summary>
    public void Pick(int row) => H.TapAt(PickerRows[row].Find("Button")!.transform.worldRect.center);

    /// <summary>
    /// Throws when nothing is playing, so read it only after an action that makes a sound.
    /// </summary>
    public string LastSound => H.Audio!.Playing.Last().clip.name;

    public static void Own(GameData gd, params (int id, int count)[] records) =>
        gd.cardInventory = records.Select(r => new GameData.Card(r.id, r.count)).ToList();

    public List<(int id, int count)> Inventory => Gd.cardInventory.Select(c => (c.cardID, c.count)).ToList();

    public void Dispose() => Game.Dispose();
}
