/*
 * Holds the shared UI colours, some of which also select artwork by equality in Art and PopUps.
 */
using TidyRooms.Engine;

namespace TidyRooms.Content;

/// <summary>The game's colours: bright, soft and friendly.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#4A3F6B");
    public static readonly Color InkSoft = Color.FromHex("#7A6F9B");
    public static readonly Color Cream = Color.FromHex("#FFF8EE");
    public static readonly Color Card = Color.FromHex("#FFFDF8");
    /// <summary>
    /// Art.HueOf compares a button's colour with Mint, Sky, Coral, Sun and Lilac to choose its
    /// picture, so pass these fields themselves: a slightly different shade gets the grey button.
    /// </summary>
    public static readonly Color Mint = Color.FromHex("#5CC8A8");
    public static readonly Color Sky = Color.FromHex("#5AA9F0");
    public static readonly Color Coral = Color.FromHex("#FF7F8E");
    public static readonly Color Sun = Color.FromHex("#FFC857");
    public static readonly Color Lilac = Color.FromHex("#B69CF2");
    public static readonly Color Dim = new(0.12f, 0.09f, 0.2f, 0.55f);
    public static readonly Color Invisible = new(0, 0, 0, 0);
    public static readonly Color BarBack = new(1f, 0.98f, 0.95f, 0.92f);
}
