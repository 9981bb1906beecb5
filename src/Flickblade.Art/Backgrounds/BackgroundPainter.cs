/*
 * Turns an area number into a finished background sprite. Paint makes one canvas, wraps it in a
 * Backdrop whose random source is derived from the map's path, lets the chosen scene draw on it
 * and converts the result. Knows tells a caller beforehand which numbers have a scene of their
 * own.
 */
using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>Paints an area's background, portrait, at half the canvas resolution (drawn stretched).</summary>
internal static class BackgroundPainter
{
    public const int Width = 270;
    public const int Height = 480;
    public const int LastBattle = 1000;

    public static bool Knows(int map) => map is >= 1 and <= 13 or LastBattle;

    public static Sprite Paint(int map, string name)
    {
        var canvas = new Canvas(Width, Height);
        var backdrop = new Backdrop(canvas, ArtRandom.ForPath(ArtPaths.Map + map));
        // Unlisted numbers do not fail: 14 falls through to the same scene as LastBattle's 1000.
        Action<Backdrop> scene = map switch
        {
            1 => LandScenes.Grassland,
            2 => LandScenes.Woods,
            3 => LandScenes.MountainPath,
            4 => LandScenes.Coast,
            5 => LandScenes.Desert,
            6 => LandScenes.Ruins,
            7 => LandScenes.Cave,
            8 => LandScenes.MountainRange,
            9 => LandScenes.SnowyMountain,
            10 => OtherworldScenes.Crater,
            11 => OtherworldScenes.DemonRealm,
            12 => OtherworldScenes.Sky,
            13 => OtherworldScenes.DragonValley,
            _ => OtherworldScenes.LastBattle,
        };
        scene(backdrop);
        return canvas.ToSprite(name);
    }
}
