namespace Flickblade.Desktop.Services;

/// <summary>Which addresses the game may hand to the desktop's opener: web pages and local files, nothing else.</summary>
public static class AddressPolicy
{
    /// <summary>The address to open, normalised, or null with the reason it is refused.</summary>
    public static string? Check(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "empty address";
            return null;
        }
        if (address.Any(char.IsControl))
        {
            reason = "control characters in the address";
            return null;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeFile)
        {
            reason = $"scheme '{uri.Scheme}' is not http, https or file";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeFile && string.IsNullOrEmpty(uri.Host))
        {
            reason = "no host";
            return null;
        }
        return uri.AbsoluteUri;
    }
}
