/*
 * Converts engine colours to raylib's through their 8-bit channels, alpha included.
 */
using RColor = Raylib_cs.Color;

namespace Flickblade.Desktop.Rendering;

internal static class Colors
{
    public static RColor ToRaylib(this Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
