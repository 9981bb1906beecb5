using Flickblade.Engine;
using Flickblade.Game.Services.Content;

namespace Flickblade.Game.Kit;

/// <summary>A picture that appears once its resource has been made. The warmer paints it on its
/// own thread, so a screen full of them opens at once and fills in; until then a plain tile shows.</summary>
public sealed class LatePicture : Behaviour
{
    public Image? image;
    public Color placeholder = Palette.Background;
    private string? path;

    public void Show(string _path)
    {
        path = _path;
        if (image == null) return;
        image.sprite = null;
        image.color = placeholder;
        if (!TryShow()) ContentWarmer.For(host).Warm([_path]);
    }

    protected override void Update() => TryShow();

    private bool TryShow()
    {
        if (image == null || path == null || image.sprite != null) return true;
        if (!host.Resources.IsLoaded<Sprite>(path)) return false;
        image.sprite = Resources.Load<Sprite>(path);
        image.color = image.sprite == null ? placeholder : Color.white;
        return true;
    }
}
