/*
 * Tests that the grid and horizontal layout groups place and size their children, and that a
 * ContentSizeFitter sizes the panel around them. Grid builds a 400 by 300 panel with fixed
 * padding, cell size and spacing, and Centre works out where a given column and row should land.
 * Layout runs either at once through LayoutRebuilder.ForceRebuildLayoutImmediate or during the
 * next app.Step, and the tests need one of the two before they read positions.
 */
namespace Kendara.Engine.Tests.UI;

public class LayoutGroupTests
{
    static (GridLayoutGroup grid, List<RectTransform> cells) Grid(int count)
    {
        UI.Camera();
        var panel = UI.Element("Panel", UI.Canvas().transform, Vector2.zero, new Vector2(400, 300));
        var cells = new List<RectTransform>();
        // Starts the cells at a far-off position and an odd size, so values that match later can
        // only have come from the layout.
        for (var i = 0; i < count; i++) cells.Add(UI.Element($"Cell{i}", panel, new Vector2(999, 999), new Vector2(7, 7)));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.padding = new RectOffset(5, 5, 10, 10);
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        return (grid, cells);
    }

    /// <summary>The centre of a cell at a column and row, from the panel's top-left corner with the given start.</summary>
    static Vector2 Centre(float startX, float startY, int col, int row) =>
        new(-200 + startX + col * 110 + 50, 150 - startY - row * 70 - 25);

    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, TextAnchor.UpperLeft, false)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, TextAnchor.UpperLeft, false)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, TextAnchor.UpperLeft, false)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, TextAnchor.MiddleCenter, false)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, TextAnchor.UpperLeft, true)]
    public void Cells_fill_rows_from_the_start_corner_in_child_order_skipping_inactive_children(GridLayoutGroup.Corner corner, TextAnchor alignment, bool flexible)
    {
        using var app = UI.Run();
        var (grid, cells) = Grid(7);
        grid.startCorner = corner;
        grid.childAlignment = alignment;
        // The flexible grid must also arrive at three columns: the inner width is 390, three cells
        // need 320 and a fourth would need 430.
        if (flexible) grid.constraint = GridLayoutGroup.Constraint.Flexible;
        cells[3].gameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.rectTransform);

        // Six active cells in three columns and two rows.
        var startX = alignment == TextAnchor.MiddleCenter ? 5 + (390 - 320) / 2f : 5;
        // Inside the padding there is 390 by 280, and the cells take 3 * 100 + 2 * 10 = 320 by 2 *
        // 50 + 20 = 120. Centring adds half of what is left, so the start is (40, 90) instead of
        // (5, 10).
        var startY = alignment == TextAnchor.MiddleCenter ? 10 + (280 - 120) / 2f : 10;
        // An inactive child leaves no gap: with cells[3] off, cells[4] takes slot 3, which is
        // column 0 of the second row.
        var active = cells.Where(c => c.gameObject.activeSelf).ToList();
        for (var i = 0; i < active.Count; i++)
        {
            var col = i % 3;
            var row = i / 3;
            // Starting at the right or at the bottom mirrors the slot within three columns or two
            // rows; the block as a whole stays where the alignment puts it.
            if (corner == GridLayoutGroup.Corner.UpperRight) col = 2 - col;
            if (corner == GridLayoutGroup.Corner.LowerLeft) row = 1 - row;
            Assert.Equal(Centre(startX, startY, col, row), (Vector2)active[i].localPosition);
            Assert.Equal(new Vector2(100, 50), active[i].rect.size);
        }
    }

    [Fact]
    public void Reordering_children_reorders_the_cells_by_the_next_frame_and_a_fitter_sizes_the_panel()
    {
        using var app = UI.Run();
        var (grid, cells) = Grid(5);
        // Moves the last cell to slot 0 and pushes cells[0] to slot 1. No rebuild is forced, so
        // the step has to notice the new order by itself.
        cells[4].SetAsFirstSibling();
        app.Step();
        Assert.Equal(Centre(5, 10, 0, 0), (Vector2)cells[4].localPosition);
        Assert.Equal(Centre(5, 10, 1, 0), (Vector2)cells[0].localPosition);

        var fitter = grid.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.rectTransform);
        // Five cells make three columns and two rows: 5 + 5 + 320 = 330 wide and 10 + 10 + 120 =
        // 140 high, padding included.
        Assert.Equal(new Vector2(330, 140), grid.rectTransform.rect.size);
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_with_spacing_inside_its_alignment()
    {
        using var app = UI.Run();
        UI.Camera();
        var row = UI.Element("Row", UI.Canvas().transform, Vector2.zero, new Vector2(400, 100));
        var kids = Enumerable.Range(0, 3).Select(i => UI.Element($"K{i}", row, Vector2.zero, new Vector2(100, 60))).ToList();
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        group.childAlignment = TextAnchor.MiddleCenter;
        // The children and gaps take 320 of 400. With expansion off the spare 80 stays outside the
        // row, and the centres fall 110 apart, one width plus one gap.
        group.childForceExpandWidth = false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(new[] { -110f, 0f, 110f }, kids.Select(k => MathF.Round(k.localPosition.x, 3)));
        Assert.All(kids, k => Assert.Equal(0, k.localPosition.y, 3));

        // Controlling width with force-expand shares the row out.
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // Two gaps of 10 leave 380 for three children, about 126.67 each in place of their own
        // 100.
        Assert.All(kids, k => Assert.Equal((400 - 20) / 3f, k.rect.width, 3));
    }
}
