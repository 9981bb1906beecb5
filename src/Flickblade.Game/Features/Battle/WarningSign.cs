using Flickblade.Art;
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>The sign in a warning mark's corner that names its attack by a shape, so the mark does
/// not tell it by colour alone. It does not beat with the mark: it reads the same all its life.</summary>
public sealed class WarningSign : Behaviour
{
    private const int WeaponSign = 6;

    public Image? image;
    /// <summary>By colour code, as <see cref="ArtPaths.MarkSigns"/> lists them; a missing one shows nothing.</summary>
    public Sprite?[] signs = [];

    /// <summary>The sign of a colour code; codes the colours do not know take the weapons' sign, as they take its grey.</summary>
    public void Show(int colourCode)
    {
        if (image == null || signs.Length == 0) return;
        int index = colourCode is >= 0 and < WeaponSign ? colourCode : WeaponSign;
        image.sprite = index < signs.Length ? signs[index] : null;
        image.color = image.sprite == null ? Color.clear : Color.white;
    }
}
