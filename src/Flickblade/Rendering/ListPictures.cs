using Flickblade.Engine;

namespace Flickblade.Desktop.Rendering;

internal delegate void RecordDrawer(in DrawCommand record, Letterbox box);

/// <summary>The pictures of the frame's scrolling lists (see <see cref="ListPicture"/>), one a list,
/// composed before the frame is drawn and dropped with their list. A list is drawn as its picture
/// copied where its background surely covers, the live rows over it, and around it, in the clip's
/// rim, every record as usual.</summary>
internal sealed class ListPictures : IDisposable
{
    private readonly List<ListPicture> pictures = new();

    /// <summary>How often a list's picture was composed anew.</summary>
    public int composes { get; private set; }

    /// <summary>After composing: the window pixels the largest list picture of the frame will fill
    /// (nothing below them shows), empty if none.</summary>
    public (int x, int y, int width, int height) filled { get; private set; }

    public void Compose(DrawList list, Letterbox box, DrawCalls calls, RecordDrawer draw)
    {
        foreach (var picture in pictures) picture.seen = false;
        filled = default;
        var records = list.Commands;
        foreach (ref readonly var p in list.ScrollPictures)
        {
            var at = ListPicture.Place(p, box);
            if (!at.usable) continue;
            var picture = Find(p.Key) ?? Add(p.Key);
            picture.seen = true;
            if (at.width * at.height > filled.width * filled.height) filled = (at.x, at.y, at.width, at.height);
            if (picture.IsCurrent(p, at, box)) continue;
            var band = picture.BeginComposing(p, at, box, calls);
            var whole = new Rect(0, 0, band.windowWidth, band.windowHeight);
            calls.Clip(0, 0, band.windowWidth, band.windowHeight);
            for (int i = p.PushIndex + 1; i < p.EndIndex; i++)
                if (records[i].pictured && band.ToWindow(records[i].Bounds).Overlaps(whole)) draw(records[i], band);
            calls.EndClip();
            picture.EndComposing(p, at, box, calls);
            // Drawing into the picture left raylib's own window coordinates behind it.
            PixelSpace.Use(box.windowWidth, box.windowHeight);
            composes++;
        }
        for (int i = pictures.Count - 1; i >= 0; i--)
        {
            if (pictures[i].seen) continue;
            pictures[i].Dispose();
            pictures.RemoveAt(i);
        }
    }

    /// <summary>Draws the list's records through its picture; false, drawing nothing, when it has none this frame.</summary>
    public bool Draw(in ScrollPicture p, ReadOnlySpan<DrawCommand> records, Letterbox box, DrawCalls calls, RecordDrawer draw)
    {
        var picture = Find(p.Key);
        var at = ListPicture.Place(p, box);
        if (picture == null || !at.usable || !picture.IsCurrent(p, at, box)) return false;
        var rows = records[(p.PushIndex + 1)..p.EndIndex];
        calls.Clip(at.x, at.y, at.width, at.height);
        picture.Draw(at, calls);
        foreach (ref readonly var c in rows)
            if (!c.pictured) draw(c, box);
        int right = at.x + at.width, bottom = at.y + at.height;
        Rim(rows, box, calls, draw, at.clipX, at.clipY, at.clipWidth, at.y - at.clipY);
        Rim(rows, box, calls, draw, at.clipX, bottom, at.clipWidth, at.clipY + at.clipHeight - bottom);
        Rim(rows, box, calls, draw, at.clipX, at.y, at.x - at.clipX, at.height);
        Rim(rows, box, calls, draw, right, at.y, at.clipX + at.clipWidth - right, at.height);
        return true;
    }

    private static void Rim(ReadOnlySpan<DrawCommand> rows, Letterbox box, DrawCalls calls, RecordDrawer draw, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        calls.Clip(x, y, width, height);
        var strip = new Rect(x, y, width, height);
        foreach (ref readonly var c in rows)
            if (box.ToWindow(c.Bounds).Overlaps(strip)) draw(c, box);
    }

    private ListPicture? Find(object key)
    {
        foreach (var picture in pictures)
            if (ReferenceEquals(picture.key, key)) return picture;
        return null;
    }

    private ListPicture Add(object key)
    {
        var picture = new ListPicture { key = key };
        pictures.Add(picture);
        return picture;
    }

    public void Dispose()
    {
        foreach (var picture in pictures) picture.Dispose();
        pictures.Clear();
    }
}
