using TidyRooms.ContentTool.Drawing;

namespace TidyRooms.ContentTool.Items;

/// <summary>Paints one picture into the 100 × 100 design box, as the player is meant to see it at rest.</summary>
public delegate void Painter(Studio studio);

/// <summary>
/// The art of one template: its picture, and for an "_A" template the "_B" picture too. Both are drawn in
/// the same design units and rendered at one pixel scale, so the after picture keeps the before picture's size.
/// </summary>
/// <param name="Longest">Pixels of the longer side of the bigger picture of the two.</param>
public sealed record ItemArt(Painter Before, Painter? After = null, int Longest = 420);
