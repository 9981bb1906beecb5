/*
 * Stores draw and clip calls in order and issues them to raylib again on Replay. DrawCalls feeds
 * it through its recorder while a frame is drawn. Replay leaves the list as it is, so one
 * recording can be replayed repeatedly, and further recording appends to it.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Flickblade.Desktop.Rendering;

/// <summary>The raylib calls of one frame, kept to be replayed without the game: the floor that
/// the frame loop's own cost is measured against.</summary>
internal sealed class RecordedFrame
{
    private enum Kind : byte { Quad, Rect, RoundedRect, Clip, EndClip }

    /// <summary>
    /// One shape serves each kind; fields a kind doesn't use stay at their defaults, and plain
    /// rectangles keep their area in dest.
    /// </summary>
    private struct Call
    {
        public Kind kind;
        public Texture2D texture;
        public Rectangle source, dest;
        public RColor color;
        public float roundness;
        public int x, y, width, height;
    }

    private readonly List<Call> calls = new();

    public int Count => calls.Count;

    public void Quad(Texture2D texture, Rectangle source, Rectangle dest, RColor color) =>
        calls.Add(new Call { kind = Kind.Quad, texture = texture, source = source, dest = dest, color = color });

    public void Rect(Rectangle rect, RColor color) => calls.Add(new Call { kind = Kind.Rect, dest = rect, color = color });

    public void RoundedRect(Rectangle rect, float roundness, RColor color) =>
        calls.Add(new Call { kind = Kind.RoundedRect, dest = rect, roundness = roundness, color = color });

    public void Clip(int x, int y, int width, int height) =>
        calls.Add(new Call { kind = Kind.Clip, x = x, y = y, width = width, height = height });

    public void EndClip() => calls.Add(new Call { kind = Kind.EndClip });

    /// <param name="windowHeight">The window's height in pixels, which the clips count their rows from.</param>
    public void Replay(int windowHeight)
    {
        // The span reads the list's own storage without copying each struct, so nothing may be
        // added during the loop.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            switch (c.kind)
            {
                // Only the texture's handle was stored, so the texture must still be loaded here.
                case Kind.Quad: Raylib.DrawTexturePro(c.texture, c.source, c.dest, Vector2.Zero, 0f, c.color); break;
                case Kind.Rect: Raylib.DrawRectangleRec(c.dest, c.color); break;
                case Kind.RoundedRect: Raylib.DrawRectangleRounded(c.dest, c.roundness, 0, c.color); break;
                // Clips are stored top row first and flipped here: with windowHeight 960, y 100
                // and height 200, the scissor starts at row 660.
                case Kind.Clip: PixelSpace.Scissor(c.x, c.y, c.width, c.height, windowHeight); break;
                default: Raylib.EndScissorMode(); break;
            }
        }
    }
}
