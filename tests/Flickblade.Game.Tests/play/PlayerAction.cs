using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Spend taps only the buttons that spend gold or materials: half the time the header's
/// rebirth (or its panel's close button), half the time an upgrade or a remodel (or the equipment
/// tab that shows them), so that buying one thing and then another in the same visit of a screen
/// comes up in short runs. While a remodel or a card sale asks first, it confirms (a tap may back out).
/// PostGame taps only what the game past its ending is played with: the map's endless button, an
/// achievement's claim, a card's equip or sell button and, while the card's slot dialog is open,
/// its slots (any button where none of these shows), scrolled into sight first; in an endless
/// dungeon it leaves a pause, or attacks with the weapon button that is on until the next floor
/// (at most 4 s).
/// A Scene jump into the battle enters, for half the picks, an area's endless dungeon where it is
/// open, two floors below a tenth floor.</summary>
public enum Gesture { Tap, Spend, Flick, Key, Wait, Scene, PostGame }

/// <summary>One thing a player does; <see cref="pick"/> chooses among what the screen offers at the
/// time (which button, direction, key, pause or screen), so any sequence is playable.</summary>
public readonly record struct PlayerAction(Gesture gesture, int pick)
{
    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly Vector2[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly string[] Scenes =
        [SceneNames.Top, SceneNames.Map, SceneNames.Battle, SceneNames.Card, SceneNames.Exchange, SceneNames.Achievement, SceneNames.Other, SceneNames.Mission, SceneNames.Ending];
    private static readonly string[] SpendingConfirms = ["/RemodelConfirm/Panel/ConfirmButton", "/SellConfirm/Panel/ConfirmButton"];
    private static readonly string[] PostGameButtons = ["InfinityButton", "TasseiButton", "EquipButton", "SellButton"];
    private static readonly string[] WeaponButtons = ["/Buttons/Sword", "/Buttons/Spear", "/Buttons/Bow"];
    private const string CardSlots = "/EquipmentPanel/Panel/Kind";
    // An endless jump lands below floor 30, 40, ... or 100: eight choices.
    private const int FirstTenth = 3, Tenths = 8;
    private static readonly Vector2 ScreenCentre = new(270, 480);
    private const float AfterGestureSeconds = 0.2f, FightSeconds = 4f, AttackSeconds = 0.25f;
    private const string Resume = "/PausePanel/Panel/ResumeButton";

    public override string ToString() => $"{gesture} {pick}";

    /// <summary>Does it, and says what it did in terms of the screen.</summary>
    public string Perform(GameHarness game)
    {
        var h = game.Headless;
        game.Host.MakeCurrent();
        string done;
        switch (gesture)
        {
            case Gesture.PostGame:
                return GameLedger.BattleOf(game.Host.Scene) is { endless: true } ? FightOn(game) : PostGameTap(game);
            case Gesture.Tap or Gesture.Spend:
                var (buttons, index) = gesture == Gesture.Tap ? (ActiveButtons(game.Host.Scene), pick) : SpendingButtons(game.Host.Scene, pick);
                if (buttons.Count == 0) return $"{gesture}: no button";
                var button = buttons[index % buttons.Count];
                done = $"tap {button.path}";
                h.TapAt(button.transform.worldRect.center);
                break;
            case Gesture.Flick:
                var direction = Directions[pick % Directions.Length];
                done = $"flick {direction}";
                h.Flick(ScreenCentre, direction);
                break;
            case Gesture.Key:
                var key = Keys[pick % Keys.Length];
                done = $"key {key}";
                h.PressKey(key);
                break;
            case Gesture.Wait:
                float seconds = 0.1f * (1 + pick % 30);
                h.StepSeconds(seconds);
                return $"wait {seconds:F1} s";
            default:
                string scene = Scenes[pick % Scenes.Length];
                string entered = EnterBattle(game.GameData.clearMap, pick / Scenes.Length);
                game.Open(scene);
                return scene == SceneNames.Battle ? $"open {scene} {entered}" : $"open {scene}";
        }
        h.StepSeconds(AfterGestureSeconds);
        return done;
    }

    /// <summary>Sets where a battle opened now begins: one of the areas reached, from its first floor
    /// for an even <paramref name="choice"/>, else in its endless dungeon (where it is open) two floors
    /// below floor 30, 40, ... or 100; says which.</summary>
    private static string EnterBattle(int clearMap, int choice)
    {
        int area = 1 + choice / 2 / Tenths % System.Math.Clamp(clearMap, 1, MapManager.MapNames.Length);
        bool endless = choice % 2 == 1 && area < clearMap;
        MapManager.mapID = area;
        MapManager.startFloor = endless ? 10 * (FirstTenth + choice / 2 % Tenths) - 2 : 0;
        MapManager.infinity = endless;
        return endless ? $"area {area} endless from floor {MapManager.startFloor + 1}" : $"area {area}";
    }

    /// <summary>Out of a pause, then attacks with the weapon button that is on, four times a second,
    /// until the next floor comes or the time is up.</summary>
    private static string FightOn(GameHarness game)
    {
        var h = game.Headless;
        if (ActiveButtons(game.Host.Scene).FirstOrDefault(b => b.path.EndsWith(Resume, StringComparison.Ordinal)) is { } resume)
        {
            h.TapAt(resume.transform.worldRect.center);
            h.StepSeconds(AfterGestureSeconds);
            return $"tap {resume.path}";
        }
        int? floor = Floor(game);
        int taps = 0;
        for (float fought = 0; fought < FightSeconds && Floor(game) is { } now && now == floor; fought += AttackSeconds)
        {
            if (ActiveButtons(game.Host.Scene).FirstOrDefault(b => WeaponButtons.Any(w => b.path.EndsWith(w, StringComparison.Ordinal))) is { } weapon)
            {
                h.TapAt(weapon.transform.worldRect.center);
                taps++;
            }
            h.StepSeconds(AttackSeconds);
        }
        return $"fight on with {taps} attack taps: floor {floor} → {Floor(game)?.ToString() ?? game.SceneName}";
    }

    private static int? Floor(GameHarness game) => GameLedger.BattleOf(game.Host.Scene)?.floor;

    /// <summary>Taps (scrolling it into sight first) the open question's confirm button, or one of the
    /// slot dialog's slots while it is open; else one of the endless, claim, equip and sell buttons;
    /// else any button.</summary>
    private string PostGameTap(GameHarness game)
    {
        var buttons = PostGameButtonsOf(game.Host.Scene);
        if (buttons.Count == 0) return $"{gesture}: no button";
        var button = buttons[pick % buttons.Count];
        bool reached = game.Headless.TapButton(button.GetComponent<Button>()!);
        game.Headless.StepSeconds(AfterGestureSeconds);
        return reached ? $"tap {button.path}" : $"could not reach {button.path}";
    }

    private static List<GameObject> PostGameButtonsOf(Scene scene)
    {
        var all = ActiveButtons(scene);
        var confirms = all.Where(b => SpendingConfirms.Any(c => b.path.EndsWith(c, StringComparison.Ordinal))).ToList();
        if (confirms.Count > 0) return confirms;
        var slots = all.Where(b => b.path.Contains(CardSlots, StringComparison.Ordinal)).ToList();
        if (slots.Count > 0) return slots;
        var aimed = all.Where(b => PostGameButtons.Contains(b.name)).ToList();
        return aimed.Count > 0 ? aimed : all;
    }

    /// <summary>The open spending question's confirm button; else the rebirth's buttons for an
    /// even pick, the equipment tab's for an odd one (the other kind when none of that kind shows),
    /// with the index within them.</summary>
    private static (List<GameObject> buttons, int index) SpendingButtons(Scene scene, int pick)
    {
        var all = ActiveButtons(scene);
        var confirms = all.Where(b => SpendingConfirms.Any(c => b.path.EndsWith(c, StringComparison.Ordinal))).ToList();
        if (confirms.Count > 0) return (confirms, 0);
        var rebirth = all.Where(b => b.name == "TenseiButton" || b.path.Contains("/TenseiPanel/", StringComparison.Ordinal)).ToList();
        var equipment = all.Where(b => b.name is "UpdateButton" or "CustomButton" || b.path.EndsWith($"Tabs/Tab{TopScene.EquipmentTab}", StringComparison.Ordinal)).ToList();
        bool wantsRebirth = pick % 2 == 0;
        return (wantsRebirth && rebirth.Count > 0 || equipment.Count == 0 ? rebirth : equipment, pick / 2);
    }

    /// <summary>Buttons a finger could reach now, in tree order (so a pick means the same button each run).</summary>
    private static List<GameObject> ActiveButtons(Scene scene)
    {
        var found = new List<GameObject>();
        foreach (var root in scene.RootObjects) Collect(root, found);
        return found;
    }

    private static void Collect(GameObject node, List<GameObject> found)
    {
        if (!node.activeInHierarchy) return;
        if (node.GetComponent<Button>() is { interactable: true }) found.Add(node);
        foreach (var child in node.Children) Collect(child, found);
    }
}
