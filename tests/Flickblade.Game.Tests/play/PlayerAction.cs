using Flickblade.Engine;
using Flickblade.Game.Features.Progression;
using Flickblade.Game.Services.Navigation;

namespace Flickblade.Game.Tests;

/// <summary>Spend taps only the buttons that spend gold or materials: half the time the header's
/// rebirth (or its panel's close button), half the time an upgrade or a remodel (or the equipment
/// tab that shows them), so that buying one thing and then another in the same visit of a screen
/// comes up in short runs. While a remodel or a card sale asks first, it confirms (a tap may back out).</summary>
public enum Gesture { Tap, Spend, Flick, Key, Wait, Scene }

/// <summary>One thing a player does; <see cref="pick"/> chooses among what the screen offers at the
/// time (which button, direction, key, pause or screen), so any sequence is playable.</summary>
public readonly record struct PlayerAction(Gesture gesture, int pick)
{
    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly Vector2[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly string[] Scenes =
        [SceneNames.Top, SceneNames.Map, SceneNames.Battle, SceneNames.Card, SceneNames.Exchange, SceneNames.Achievement, SceneNames.Other, SceneNames.Mission, SceneNames.Ending];
    private static readonly string[] SpendingConfirms = ["/RemodelConfirm/Panel/ConfirmButton", "/SellConfirm/Panel/ConfirmButton"];
    private static readonly Vector2 ScreenCentre = new(270, 480);
    private const float AfterGestureSeconds = 0.2f;

    public override string ToString() => $"{gesture} {pick}";

    /// <summary>Does it, and says what it did in terms of the screen.</summary>
    public string Perform(GameHarness game)
    {
        var h = game.Headless;
        game.Host.MakeCurrent();
        string done;
        switch (gesture)
        {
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
                MapManager.mapID = 1 + pick % 3;
                MapManager.startFloor = 0;
                MapManager.infinity = false;
                game.Open(scene);
                return $"open {scene}";
        }
        h.StepSeconds(AfterGestureSeconds);
        return done;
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
