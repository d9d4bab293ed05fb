/*
 * Wraps text in rich-text tags and returns a new string, so calls can be chained and the last one
 * becomes the outermost tag. The message is inserted as it stands, without escaping.
 */
using System.Globalization;

namespace TidyRooms.Game;

/// <summary>Rich-text markup for log messages.</summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => $"<color={color}>{message}</color>";

    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    public static string Sized(this string message, int size) => $"<size={size.ToString(CultureInfo.InvariantCulture)}>{message}</size>";

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
