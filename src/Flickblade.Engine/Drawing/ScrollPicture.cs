namespace Flickblade.Engine;

/// <summary>A scrolling list of one frame whose settled rows a backend may keep as one picture that
/// moves with the scroll. The list's records lie between its clip's push (<see cref="PushIndex"/>)
/// and <see cref="EndIndex"/>; those marked <see cref="DrawCommand.pictured"/> are the picture's,
/// the others stay live and are drawn over it. Where the list's opaque background surely covers
/// (<see cref="Inner"/>), the picture composed over that colour replaces the window's pixels; the
/// rest of the clip is drawn from the records as usual.</summary>
public readonly record struct ScrollPicture(
    object Key,
    int PushIndex,
    int EndIndex,
    Rect Clip,
    Rect Inner,
    Color Background,
    float ContentTop,
    float PicturedTop,
    float PicturedBottom,
    int Version);
