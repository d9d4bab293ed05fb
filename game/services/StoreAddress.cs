using System.Text.RegularExpressions;

namespace TidyRooms.Game;

/// <summary>The store page of the application; an identifier that is not a plain reverse domain gives none.</summary>
public static partial class StoreAddress
{
    public const string Prefix = "market://details?id=";

    [GeneratedRegex(@"^[a-zA-Z][a-zA-Z0-9_]*(\.[a-zA-Z][a-zA-Z0-9_]*)+$")]
    private static partial Regex ReverseDomain();

    /// <summary>"market://details?id=" + identifier, or "" when the identifier could smuggle anything else into the address.</summary>
    public static string ForApplication(string identifier) =>
        ReverseDomain().IsMatch(identifier) ? Prefix + identifier : "";
}
