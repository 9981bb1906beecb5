using Flickblade.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Flickblade.Desktop.Rendering;

/// <summary>Where each sprite's pixels are on the GPU, remembered in the sprite's backend slot.
/// Small sprites (icons) go into the shared atlas with their edge pixels repeated around them,
/// so they draw in the same batch as text and shapes and filter cleanly; large ones (pictures,
/// backgrounds) get a texture of their own, freed once the game drops the sprite.</summary>
internal sealed unsafe class SpriteTextures(SharedAtlas atlas) : IDisposable
{
    public const int MaxAtlasSide = 256;

    private sealed class AtlasPlace(Rect visible)
    {
        public readonly Rect visible = visible;
        public int generation;
        public Rectangle region;
    }

    private sealed class OwnTexture(Texture2D texture, Rect visible)
    {
        public readonly Texture2D texture = texture;
        public readonly Rect visible = visible;
    }

    private readonly List<(WeakReference<Sprite> owner, Texture2D texture)> ownTextures = new();
    private byte[] upload = new byte[(MaxAtlasSide + 2) * (MaxAtlasSide + 2) * 4];

    /// <summary>Puts every small sprite of the frame into the atlas; false when it ran out of room.</summary>
    public bool PlaceAll(ReadOnlySpan<DrawCommand> records)
    {
        foreach (ref readonly var c in records)
        {
            if (c.kind != DrawKind.Sprite) continue;
            var sprite = c.sprite!;
            if (sprite.width > MaxAtlasSide || sprite.height > MaxAtlasSide || sprite.backendHandle is OwnTexture) continue;
            var place = sprite.backendHandle as AtlasPlace;
            if (place != null && place.generation == atlas.generation) continue;
            if (!atlas.TryPlace(sprite.width + 2, sprite.height + 2, out int x, out int y)) return false;
            atlas.Upload(x, y, sprite.width + 2, sprite.height + 2, Extruded(sprite));
            if (place == null) sprite.backendHandle = place = new AtlasPlace(VisibleArea.Of(sprite));
            place.generation = atlas.generation;
            place.region = new Rectangle(x + 1, y + 1, sprite.width, sprite.height);
        }
        return true;
    }

    /// <summary>The texture and pixel rectangle to draw <paramref name="uv"/> (0..1 from the top left) of a sprite from.</summary>
    public void Source(Sprite sprite, Rect uv, out Texture2D texture, out Rectangle source)
    {
        if (sprite.backendHandle is AtlasPlace place && place.generation == atlas.generation)
        {
            texture = atlas.texture;
            var r = place.region;
            source = new Rectangle(r.X + uv.x * r.Width, r.Y + uv.y * r.Height, uv.width * r.Width, uv.height * r.Height);
            return;
        }
        texture = (sprite.backendHandle as OwnTexture ?? Upload(sprite)).texture;
        source = new Rectangle(uv.x * sprite.width, uv.y * sprite.height, uv.width * sprite.width, uv.height * sprite.height);
    }

    /// <summary>The sprite's visible part (see <see cref="VisibleArea"/>), found when its pixels went to the GPU.</summary>
    public Rect Visible(Sprite sprite) => sprite.backendHandle switch
    {
        AtlasPlace place => place.visible,
        OwnTexture own => own.visible,
        _ => Upload(sprite).visible,
    };

    /// <summary>Frees the own textures of sprites nothing refers to any more.</summary>
    public void ReleaseUnused()
    {
        for (int i = ownTextures.Count - 1; i >= 0; i--)
        {
            if (ownTextures[i].owner.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(ownTextures[i].texture);
            ownTextures.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, texture) in ownTextures)
        {
            Raylib.UnloadTexture(texture);
            if (owner.TryGetTarget(out var sprite)) sprite.backendHandle = null;
        }
        ownTextures.Clear();
    }

    private OwnTexture Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.pixels)
        {
            var image = new Image { Data = pixels, Width = sprite.width, Height = sprite.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var own = new OwnTexture(texture, VisibleArea.Of(sprite));
        sprite.backendHandle = own;
        ownTextures.Add((new WeakReference<Sprite>(sprite), texture));
        return own;
    }

    /// <summary>The sprite with a one-pixel border repeating its edge, as clamping would.</summary>
    private ReadOnlySpan<byte> Extruded(Sprite sprite)
    {
        int w = sprite.width, h = sprite.height, outW = w + 2, outH = h + 2;
        var pixels = sprite.pixels;
        for (int y = 0; y < outH; y++)
        {
            int sy = System.Math.Clamp(y - 1, 0, h - 1);
            var row = upload.AsSpan(y * outW * 4, outW * 4);
            pixels.AsSpan(sy * w * 4, w * 4).CopyTo(row[4..]);
            row.Slice(4, 4).CopyTo(row[..4]);
            row.Slice(w * 4, 4).CopyTo(row[((w + 1) * 4)..]);
        }
        return upload.AsSpan(0, outW * outH * 4);
    }
}
