namespace Flickblade.Engine;

/// <summary>Kinds of component the drawing pass acts on; an object with none of them is only a
/// rectangle for its children.</summary>
[Flags]
internal enum RenderParts : byte
{
    None = 0,
    Graphic = 1,
    Layout = 2,
    Group = 4,
    Scroll = 8,
    Sorting = 16,
    Cached = 32,
    Focus = 64,
}

internal static class RenderPartsExtensions
{
    public static RenderParts Of(Component c) => c switch
    {
        Graphic => RenderParts.Graphic,
        LayoutGroup => RenderParts.Layout,
        CanvasGroup => RenderParts.Group,
        ScrollRect => RenderParts.Scroll,
        Canvas => RenderParts.Sorting,
        CachedLayer => RenderParts.Cached,
        Button or BackHandler or TabCycle => RenderParts.Focus,
        _ => RenderParts.None,
    };
}
