using Flickblade.Engine;

namespace Flickblade.Game.Services.Settings;

/// <summary>The four outside pages' addresses, read from the text resource "Config/outside-pages"
/// (lines of name=address). A relative address is a document shipped beside the program and
/// opens as a file address; only http, https and file addresses are ever handed on.</summary>
public sealed class OutsidePages
{
    public const string ResourcePath = "Config/outside-pages";

    private readonly Dictionary<string, string> addresses = new()
    {
        ["policy"] = "docs/privacy.html",
        ["manual"] = "docs/manual.html",
        ["review"] = "docs/about.html#feedback",
        ["apps"] = "docs/about.html",
    };

    public static OutsidePages Load(ResourceStore resources, ILog log) => Parse(resources.Load<TextAsset>(ResourcePath)?.text, log);

    /// <summary>The built-in addresses, with those of <paramref name="text"/> in their place.</summary>
    public static OutsidePages Parse(string? text, ILog log)
    {
        var pages = new OutsidePages();
        SettingLines.Read(text, ResourcePath, log, (name, address) =>
        {
            pages.addresses[name] = address;
            return null;
        });
        return pages;
    }

    /// <summary>The absolute address of a page, or null when it is missing or not a safe kind.</summary>
    public string? AddressOf(string page, string baseFolder)
    {
        if (!addresses.TryGetValue(page, out var address) || address.Length == 0) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var absolute) && !IsLocalPath(address))
            return IsSafe(absolute) ? absolute.AbsoluteUri : null;
        string fragment = "";
        int hash = address.IndexOf('#');
        if (hash >= 0)
        {
            fragment = address[hash..];
            address = address[..hash];
        }
        var full = Path.GetFullPath(Path.Combine(baseFolder, address));
        return new Uri(full).AbsoluteUri + fragment;
    }

    public static bool IsSafe(Uri uri) => uri.Scheme is "http" or "https" or "file";

    /// <summary>"C:\..." and "/..." parse as URIs too; treat them as paths.</summary>
    private static bool IsLocalPath(string address) => Path.IsPathRooted(address) && !address.Contains("://");
}
