using System.Numerics;

namespace TidyRooms.Engine;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public record struct RectOffset(int left, int right, int top, int bottom)
{
    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;
}

/// <summary>
/// Places the shown children of a rect in a grid of equal cells, filled from the upper left
/// along rows (or columns), the block aligned inside the padded rectangle. Applied every frame
/// by the layout system, after animation.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public RectOffset padding;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    /// <summary>Horizontal fills a row before the next; vertical fills a column first.</summary>
    public Axis startAxis = Axis.Horizontal;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    public void SetLayout()
    {
        if (transform is not RectTransform rt) return;
        var children = new List<RectTransform>();
        foreach (var child in rt.Children)
            if (child is RectTransform c && c.gameObject.activeSelf && !c.IsDestroyed) children.Add(c);
        if (children.Count == 0) return;

        var (columns, rows) = CellCounts(rt.rect.size, children.Count);
        int perLine = startAxis == Axis.Horizontal ? columns : rows;
        // Only as many lines and cells as the children fill take part in alignment.
        int usedColumns, usedRows;
        if (startAxis == Axis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, children.Count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(children.Count, perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, children.Count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(children.Count, perLine));
        }

        var required = new Vector2(usedColumns * cellSize.X + (usedColumns - 1) * spacing.X, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        var area = rt.rect.size - new Vector2(padding.horizontal, padding.vertical);
        float startX = padding.left + (area.X - required.X) * childAlignment.Horizontal();
        float startY = padding.top + (area.Y - required.Y) * childAlignment.Downward();

        for (int i = 0; i < children.Count; i++)
        {
            int column = startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int row = startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            var c = children[i];
            // Cells hang from the parent's top-left corner; y runs down from it.
            c.anchorMin = c.anchorMax = new Vector2(0, 1);
            c.sizeDelta = cellSize;
            float left = startX + column * (cellSize.X + spacing.X);
            float top = startY + row * (cellSize.Y + spacing.Y);
            c.anchoredPosition = new Vector2(left + cellSize.X * c.pivot.X, -top - cellSize.Y * (1 - c.pivot.Y));
        }
    }

    private (int Columns, int Rows) CellCounts(Vector2 size, int count)
    {
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
            {
                int columns = Math.Max(1, constraintCount);
                return (columns, CeilDiv(count, columns));
            }
            case Constraint.FixedRowCount:
            {
                int rows = Math.Max(1, constraintCount);
                return (CeilDiv(count, rows), rows);
            }
            default:
            {
                float width = size.X - padding.horizontal + spacing.X + 0.001f;
                float height = size.Y - padding.vertical + spacing.Y + 0.001f;
                int columns = Math.Max(1, (int)MathF.Floor(width / MathF.Max(0.0001f, cellSize.X + spacing.X)));
                int rows = Math.Max(1, (int)MathF.Floor(height / MathF.Max(0.0001f, cellSize.Y + spacing.Y)));
                return startAxis == Axis.Horizontal ? (columns, CeilDiv(count, columns)) : (CeilDiv(count, rows), rows);
            }
        }
    }

    private static int CeilDiv(int a, int b) => (a + b - 1) / Math.Max(1, b);
}
