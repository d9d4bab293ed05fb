/*
 * Checks where GridLayoutGroup puts its child cells and what size it gives them, using a real
 * scene stepped frame by frame. Build makes a grid with its cells, a test sets the grid's fields,
 * and one Step of the host runs the layout before Along reads the positions back along one axis.
 * Positions are centres measured from the middle of the grid's rect, with y growing upwards.
 * LateGrid covers grids that start to take part after frames have already run.
 */
using System.Numerics;

namespace TidyRooms.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Cells start at (999, 999) with size 1 × 1, far from any expected place, so a layout that
    /// never ran cannot pass by luck. The caller owns the returned scene and has to dispose it.
    /// </summary>
    private static (UiScene Scene, GridLayoutGroup Grid, RectTransform[] Cells) Build(Vector2 size, int children)
    {
        var s = new UiScene();
        var content = s.AddRect("Content", Vector2.Zero, size, null, typeof(GridLayoutGroup));
        var cells = Enumerable.Range(0, children).Select(i => s.AddRect($"Cell{i}", new Vector2(999, 999), Vector2.One, content)).ToArray();
        return (s, content.GetComponent<GridLayoutGroup>()!, cells);
    }

    /// <summary>
    /// Rounds to three decimals so that whole arrays can be compared exactly in spite of float
    /// error.
    /// </summary>
    private static float[] Along(RectTransform[] cells, bool x) => cells.Select(c => MathF.Round(x ? c.localPosition.X : c.localPosition.Y, 3)).ToArray();

    [Fact]
    public void One_column_stacks_the_cells_from_the_top()
    {
        var (s, grid, cells) = Build(new Vector2(100, 170), 3);
        using var _ = s;
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(0, 10);
        grid.startAxis = GridLayoutGroup.Axis.Horizontal;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleCenter;
        s.Host.Step();

        // Three cells of 50 with two gaps of 10 fill the height of 170 exactly. The first centre
        // is 85 - 25 = 60 and the next ones follow in steps of 60, so the order also proves that
        // the first child is on top.
        Assert.Equal(new[] { 60f, 0f, -60f }, Along(cells, x: false));
        Assert.Equal(new[] { 0f, 0f, 0f }, Along(cells, x: true));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.rect.size));
    }

    // The layout keeps the grids and canvases it found until the hierarchy changes; each of these
    // changes comes after frames have run and must still be laid out on the next one.
    private static GridLayoutGroup LateGrid(string how, UiScene s)
    {
        // The cases match the InlineData strings of the theory below. "switched on" has no label
        // of its own and lands in default, and so would a misspelt name.
        switch (how)
        {
            case "made later":
                return s.AddRect("Late", Vector2.Zero, new Vector2(100, 170), null, typeof(GridLayoutGroup)).GetComponent<GridLayoutGroup>()!;
            case "added to an object":
                return s.AddRect("Late", Vector2.Zero, new Vector2(100, 170)).gameObject.AddComponent<GridLayoutGroup>();
            case "under a hidden object that is shown":
            {
                var panel = s.AddRect("Panel", Vector2.Zero, new Vector2(100, 170));
                var grid = s.AddRect("Late", Vector2.Zero, new Vector2(100, 170), panel, typeof(GridLayoutGroup)).GetComponent<GridLayoutGroup>()!;
                panel.gameObject.SetActive(false);
                // This frame runs while the panel is hidden, so the layout has had a chance to
                // look for grids without this one before it is shown again.
                s.Host.Step();
                panel.gameObject.SetActive(true);
                return grid;
            }
            default:
            {
                var grid = s.AddRect("Late", Vector2.Zero, new Vector2(100, 170), null, typeof(GridLayoutGroup)).GetComponent<GridLayoutGroup>()!;
                grid.enabled = false;
                // Without a frame between the two assignments the layout would not run while the
                // grid is off, and the case would test nothing.
                s.Host.Step();
                grid.enabled = true;
                return grid;
            }
        }
    }

    [Theory]
    [InlineData("made later")]
    [InlineData("added to an object")]
    [InlineData("under a hidden object that is shown")]
    [InlineData("switched on")]
    public void A_grid_that_appears_after_frames_ran_is_laid_out(string how)
    {
        using var s = new UiScene();
        // Frames must run before the grid exists; otherwise the first search would find it and no
        // later change would be tested.
        s.Host.RunFrames(3);
        var grid = LateGrid(how, s);
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(0, 10);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleCenter;
        var cells = Enumerable.Range(0, 3).Select(i => s.AddRect($"Cell{i}", new Vector2(999, 999), Vector2.One, grid.transform)).ToArray();

        s.Host.Step();

        Assert.Equal(new[] { 60f, 0f, -60f }, Along(cells, x: false));
    }

    [Fact]
    public void One_row_lines_the_cells_up_from_the_left_centred_in_a_wider_rect()
    {
        var (s, grid, cells) = Build(new Vector2(1000, 100), 3);
        using var _ = s;
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 0);
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleCenter;
        s.Host.Step();

        // The cells need 3 × 100 + 2 × 10 = 320 of the 1000 units. Centred, that block starts at
        // -160, which puts the first cell's centre at -110 and the others 110 apart.
        Assert.Equal(new[] { -110f, 0f, 110f }, Along(cells, x: true));
        Assert.Equal(new[] { 0f, 0f, 0f }, Along(cells, x: false));
    }

    [Fact]
    public void Flexible_grid_fills_rows_inside_the_padding_and_skips_hidden_children()
    {
        var (s, grid, cells) = Build(new Vector2(400, 300), 6);
        using var _ = s;
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.padding = new RectOffset(20, 0, 10, 0);
        cells[1].gameObject.SetActive(false);
        s.Host.Step();

        // Three columns fit in the 380 padded units; rows go down from 10 units below the top (150).
        var shown = cells.Where(c => c.gameObject.activeSelf).ToArray();
        // A fourth column would need 430 units. The left edge is -200 + 20 = -180, so the centres
        // are -130, -20 and 90. The hidden second cell takes no slot: the third cell moves up to
        // -20, and the five shown cells make rows of three and two.
        Assert.Equal(new[] { -130f, -20f, 90f, -130f, -20f }, Along(shown, x: true));
        Assert.Equal(new[] { 90f, 90f, 90f, -20f, -20f }, Along(shown, x: false));
    }
}
