using Flickblade.Engine;

namespace Flickblade.Art;

/// <summary>A square icon canvas with the creature kit's outlined, shaded parts; design units run
/// from -100 to 100 across the icon.</summary>
internal static class IconCanvas
{
    public const int Size = 64;

    public static (Canvas canvas, CreatureKit kit) Make(Color ink, string path, int size = Size)
    {
        var canvas = new Canvas(size, size);
        var kit = new CreatureKit(canvas, MonsterPalette.Plain(ink), ArtRandom.ForPath(path), new Vector2(size / 2f, size / 2f), size / 210f);
        return (canvas, kit);
    }
}
