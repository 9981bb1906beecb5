namespace Flickblade.Engine;

/// <summary>A picture in memory: straight-alpha RGBA bytes, row by row from the top.
/// Backends upload it once and key their texture on the object itself.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>RGBA, 4 bytes a pixel, top row first.</summary>
    public byte[] pixels { get; }

    /// <summary>Slot a backend may use to remember its texture for this sprite.</summary>
    public object? backendHandle { get; set; }

    public override string ToString() => $"Sprite({name}, {width}x{height})";
}
