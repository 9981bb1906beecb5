using Flickblade.Engine;
using Flickblade.Game.Kit;
using Flickblade.Game.Services.Settings;

namespace Flickblade.Game.Features.Shell;

/// <summary>The screen of settings and outside links: the volumes take effect as they are moved,
/// and each page operation opens one page in the desktop's browser, or says on screen that it cannot.</summary>
public sealed class OtherManager : Behaviour
{
    public const string CannotOpenText = "ページを開けませんでした。";

    public Notice? notice;
    private OutsidePages? pages;

    protected override void Awake() => pages = OutsidePages.Load(host.Resources, host.Log);

    public void PolicyPage() => Open("policy");
    public void ManualPage() => Open("manual");
    public void ReviewPage() => Open("review");
    public void AppPage() => Open("apps");

    public void SetVolume(AudioGroup group, float volume) => VolumeSettings.Set(host, group, volume);

    private void Open(string page)
    {
        var address = pages?.AddressOf(page, AppContext.BaseDirectory);
        if (address == null)
        {
            host.Log.Write($"outside page '{page}' has no usable address");
            notice?.Show(CannotOpenText);
            return;
        }
        if (!host.Browser.OpenUrl(address)) notice?.Show(CannotOpenText + "\n" + address);
    }
}
