using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Flickblade.Desktop.Rendering;

/// <summary>One RGBA texture that holds a white block for shapes, every glyph in use and the
/// small sprites, so rectangles, text and icons all draw in the same batch. When the sheet is
/// full it is emptied (what a frame needs comes back at once) or grown; <see cref="generation"/>
/// tells the users that their places are gone.</summary>
internal sealed unsafe class SharedAtlas : IDisposable
{
    public const int StartSide = 1024;
    public const int MaxSide = 4096;
    private const int WhiteBlock = 4;

    private Text.ShelfPacker packer;

    public SharedAtlas()
    {
        side = StartSide;
        packer = new Text.ShelfPacker(side, side);
        CreateTexture();
    }

    public Texture2D texture { get; private set; }
    public int side { get; private set; }
    public int generation { get; private set; }

    /// <summary>The middle of the white block, away from its filtered edges.</summary>
    public Rectangle whiteRect => new(1, 1, WhiteBlock - 2, WhiteBlock - 2);

    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPack(width, height, out x, out y);

    /// <summary>Copies RGBA pixels (top row first) into a placed rectangle.</summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), p);
    }

    /// <summary>Forgets everything placed; with <paramref name="grow"/>, doubles the sheet first.
    /// False when it cannot grow any more.</summary>
    public bool Empty(bool grow)
    {
        if (grow && side >= MaxSide) return false;
        if (grow) side *= 2;
        packer = new Text.ShelfPacker(side, side);
        Raylib.UnloadTexture(texture);
        CreateTexture();
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    private void CreateTexture()
    {
        int bytes = side * side * 4;
        byte* pixels = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
        try
        {
            for (int y = 0; y < WhiteBlock; y++)
                new Span<byte>(pixels + y * side * 4, WhiteBlock * 4).Fill(255);
            var image = new Image { Data = pixels, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // The white block's corner is taken.
        packer.TryPack(WhiteBlock, WhiteBlock, out _, out _);
        generation++;
    }
}
