using System.Text.RegularExpressions;

namespace TidyRooms.Backend;

/// <summary>
/// What the game may hand to the desktop's URL handler: web pages and store pages only, as plain
/// addresses. Anything else (files, other schemes, text that could read as an option) is refused.
/// </summary>
public static partial class AddressPolicy
{
    public const int MaxLength = 2048;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex ReverseDomain();

    /// <summary>A reverse-domain application identifier such as "com.example.game".</summary>
    public static bool IsApplicationIdentifier(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= 255 && ReverseDomain().IsMatch(id);

    /// <summary>Null when the address may be opened, otherwise the reason it may not.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "the address is empty";
        if (url.Length > MaxLength) return "the address is too long";
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return "the address contains spaces or control characters";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "the address is not absolute";
        switch (uri.Scheme)
        {
            case "http" or "https":
                return string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo) ? "the web address has no plain host" : null;
            case "market":
                return IsStorePage(uri) ? null : "the store address is not a details page of an application";
            default:
                return $"addresses of the kind \"{uri.Scheme}\" are not opened";
        }
    }

    /// <summary>
    /// The desktop form of an address: a store details address ("market://details?id=…") becomes
    /// the store's web page for that application, so a desktop browser can show it.
    /// </summary>
    public static string DesktopForm(string url, string? storePageBase)
    {
        if (string.IsNullOrEmpty(storePageBase) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != "market" || !IsStorePage(uri))
            return url;
        return storePageBase + uri.Query.TrimStart('?')[3..];
    }

    // market://details?id=<application identifier>
    private static bool IsStorePage(Uri uri)
    {
        if (uri.Host != "details" || uri.AbsolutePath is not ("" or "/")) return false;
        var query = uri.Query.TrimStart('?');
        return query.StartsWith("id=", StringComparison.Ordinal) && IsApplicationIdentifier(query[3..]);
    }
}
