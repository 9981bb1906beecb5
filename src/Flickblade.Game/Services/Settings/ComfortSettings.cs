using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>Choices for players whom the game's motion troubles. They are the machine's, not the
/// character's: they live in the host's settings file, survive a new game, and are written the
/// moment they change.</summary>
public static class ComfortSettings
{
    public const string ReducedFlashingKey = "reducedFlashing";
    private const int On = 1, Off = 0;

    /// <summary>The warning marks hold still and the flashes over the fight are dimmed. Only what is
    /// drawn changes: every attack keeps its timing.</summary>
    public static bool reducedFlashing
    {
        get => GameHost.Current.Settings.GetInt(ReducedFlashingKey, Off) == On;
        set
        {
            var settings = GameHost.Current.Settings;
            settings.SetInt(ReducedFlashingKey, value ? On : Off);
            settings.Save();
        }
    }
}
