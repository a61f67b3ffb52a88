/*
 * Checks how rectangles resolve from anchors, pivots and sizes to window pixels, and how a grid
 * arranges its children. Tests set the window size first, build a small tree with UiFactory and
 * run one frame so that layout happens before any Rect is read. Anchored offsets count upwards
 * while Rect counts downwards from the top of the window, so vertical signs flip between input and
 * expectation. Rect is in pixels, whereas Size stays in canvas units.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Engine.Tests.Ui;

public sealed class LayoutTests : EngineTest
{
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(960, 600, 0.5f, 0.75f)]
    [InlineData(3840, 2400, 0.5f, 3f)]
    [InlineData(2560, 800, 1f, 1f)]
    [InlineData(800, 1280, 0f, 0.625f)]
    // Tall, narrow and wide windows: the blend is cut to what keeps the whole reference size on screen.
    [InlineData(2560, 800, 0f, 1f)]
    [InlineData(800, 1280, 0.5f, 0.625f)]
    [InlineData(800, 1280, 1f, 0.625f)]
    [InlineData(1366, 768, 0.5f, 0.96f)]
    [InlineData(3840, 1080, 0f, 1.35f)]
    public void Canvas_scale_blends_width_and_height_ratios_within_the_window(int width, int height, float match, float expected)
    {
        Screen.SetSize(width, height);
        var canvas = UiFactory.Canvas("Ui", match: match);
        Frames(1);
        Assert.Equal(expected, canvas.ScaleFactor, 3);
        Assert.True((1280f * canvas.ScaleFactor) <= width + 0.01f && (800f * canvas.ScaleFactor) <= height + 0.01f);
        // Whatever the scale, the canvas itself covers the full window in pixels.
        Assert.Equal(new UiRect(0, 0, width, height), canvas.RectTransform.Rect);
    }

    [Fact]
    public void Anchors_pivots_and_insets_resolve_inside_the_parent_at_the_canvas_scale()
    {
        // Twice the reference size, so the canvas scale is 2 and each offset or size below doubles
        // on screen.
        Screen.SetSize(2560, 1600);
        var canvas = UiFactory.Canvas("Ui");
        var bar = UiFactory.Rect("Bar", canvas.Node).Stretch(new Vector2(0f, 1f), Vector2.One, 10f, 0f, 10f, 0f);
        bar.SizeDelta = bar.SizeDelta with { Y = 80f };
        bar.Pivot = new Vector2(0.5f, 1f);
        var coin = UiFactory.Rect("Coin", bar.Node).Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f, 40f), new Vector2(1f, 0.5f));
        var scaled = UiFactory.Rect("Scaled", canvas.Node).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        scaled.Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Frames(1);

        // Insets of 10 become 20 pixels on each side, leaving 2520 of 2560, and the height of 80
        // becomes 160. The top pivot hangs the bar from the window's upper edge.
        Assert.Equal(new UiRect(20f, 0f, 2520f, 160f), bar.Rect);
        // The coin's right edge lies 40 pixels inside the bar's right edge at 2540. Its 80-pixel
        // height is centred in 160, hence Y = 40.
        Assert.Equal(new UiRect(2540f - 40f - 80f, 40f, 80f, 80f), coin.Rect);
        // The node's own scale of 0.5 cancels the canvas scale of 2, so 100 units are 100 pixels
        // around the centre at (1280, 800).
        Assert.Equal(new UiRect(1230f, 750f, 100f, 100f), scaled.Rect);
        Assert.Equal(new Vector2(1260f, 80f), bar.Size);
    }

    [Fact]
    public void Screen_points_and_local_points_convert_both_ways_through_the_pivot()
    {
        Screen.SetSize(1920, 1200);
        var canvas = UiFactory.Canvas("Ui");
        var panel = UiFactory.Rect("Panel", canvas.Node).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 50f), new Vector2(200f, 200f));
        Frames(1);

        // The scale is 1.5, so the panel's centre is 150 pixels right of and 75 above the window's
        // centre. A further 30 right and 60 up gives the local point (20, 40).
        Assert.True(panel.ScreenPointToLocalPoint(new Vector2(960f + 150f + 30f, 600f - 75f - 60f), out var local));
        Assert.Equal(20f, local.X, 3);
        Assert.Equal(40f, local.Y, 3);
        var back = panel.LocalPointToScreenPoint(local);
        Assert.Equal(new Vector2(1140f, 465f), back);
    }

    /// <summary>
    /// Five cells need 5 * 100 + 4 * 18 = 572. A length of 560 is 12 short and holds four.
    /// </summary>
    [Theory]
    [InlineData(572f, 5)] // five cells and four gaps, exactly
    [InlineData(571.99f, 5)] // the same, a rounding hair short
    [InlineData(560f, 4)] // visibly short of the fifth
    [InlineData(50f, 1)] // never fewer than one
    public void Cells_across_count_an_exact_fit_in_spite_of_rounding(float length, int cells) =>
        Assert.Equal(cells, GridLayout.CellsAcross(length, 0f, 0f, 100f, 18f));

    [Fact]
    public void A_grid_in_a_scroll_view_fills_rows_skips_parked_cells_and_grows_the_content()
    {
        var canvas = UiFactory.Canvas("Ui");
        var scroll = UiFactory.ScrollView("Scroll", canvas.Node);
        scroll.Viewport.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 300f));
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100f, 120f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Padding = UiFactory_Padding;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 10; i++)
        {
            cells.Add(UiFactory.Rect($"Cell{i}", scroll.Content.Node));
        }

        // An inactive cell must take no slot, so nine cells are laid out in rows of four, four and
        // one.
        cells[2].Node.SetActive(false);
        Frames(1);

        // Padding leaves 450 of 470: four cells and three gaps take 430, while a fifth would need
        // 540.
        Assert.Equal(4, grid.PerLine);
        Assert.Equal(new Vector2(470f, 10f + (3 * 120f) + (2 * 10f) + 10f), scroll.Content.Size);
        // With cell 2 skipped, cell 4 sits in the fourth column, three steps of 110 across, and
        // cell 5 opens the second row.
        Assert.Equal(cells[0].Rect.X + 330f, cells[4].Rect.X);
        Assert.Equal(cells[0].Rect.Y + 130f, cells[5].Rect.Y);
        Assert.Equal(new Vector2(0f, 400f - 300f), scroll.Range);
    }

    /// <summary>
    /// Takes 20 from the grid's usable width and adds 20 to the content's height.
    /// </summary>
    private static readonly UiPadding UiFactory_Padding = UiPadding.All(10f);
}
