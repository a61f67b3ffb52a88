/*
 * Tests text layout on two levels. The first tests call TextLayout directly with approximate font
 * metrics, so line breaks, shrinking and markup can be checked without a canvas. The later ones
 * build a label on a canvas, run a frame and inspect the text commands in UiSystem.DrawList. Lay
 * and Lines support the first group by building a layout and joining its runs back into lines.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Engine.Tests.Ui;

public sealed class LabelTests : EngineTest
{
    private static readonly IFontMetrics Metrics = new ApproximateFontMetrics();

    /// <summary>
    /// Shrinking is switched on only when min is below max, so the defaults lay text out at a fixed
    /// size of 20.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height, float max = 20f, float min = 20f, bool wrap = true)
    {
        var layout = new TextLayout();
        layout.Build(text, new TextSettings(max, min, min < max, wrap, false, Color.White, TextAlignment.TopLeft), width, height, Metrics);
        return layout;
    }

    /// <summary>
    /// A line may consist of several runs, so they are joined by line index. A line index without
    /// runs comes out as an empty string instead of shifting the lines after it.
    /// </summary>
    private static List<string> Lines(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var run in layout.Runs)
        {
            while (lines.Count <= run.Line)
            {
                lines.Add("");
            }

            lines[run.Line] += run.Text;
        }

        return lines;
    }

    /// <summary>
    /// At size 20 a Chinese character takes 20 units, so a width of 100 holds five. Latin words
    /// stay whole: "income" moves to the next line, and the space at the break is dropped.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox jumps", 120f, new[] { "the quick", "brown fox", "jumps" })]
    [InlineData("学生宿舍已经满了请扩建", 100f, new[] { "学生宿舍已", "经满了请扩", "建" })]
    [InlineData("收入 income 增加了", 100f, new[] { "收入", "income 增", "加了" })]
    [InlineData("你好，世界。再见", 60f, new[] { "你好，", "世界。", "再见" })]
    [InlineData("line\nbreak", 500f, new[] { "line", "break" })]
    public void Wraps_latin_at_spaces_and_chinese_between_characters(string text, float width, string[] expected)
    {
        // The height is far more than these texts need, so only the width decides the result.
        var layout = Lay(text, width, 1000f);
        Assert.Equal(expected, Lines(layout));
        Assert.False(layout.IsTruncated);
    }

    [Fact]
    public void Shrinks_until_the_text_fits_and_cuts_with_an_ellipsis_only_below_the_minimum()
    {
        var text = "宿舍 dormitory 食堂 canteen 教室 classroom 图书馆 library";
        // There is room to shrink down to 10, so the text has to fit by size alone.
        var fitted = Lay(text, 200f, 60f, max: 30f, min: 10f);
        Assert.True(fitted.FontSize < 30f);
        Assert.False(fitted.IsTruncated);
        Assert.True(fitted.Extent.Y <= 60f);

        // Here the size may not go below 20 and the height leaves room for one line, so the rest
        // is cut. The ellipsis itself has to fit within the width too.
        var cut = Lay(text, 200f, 30f, max: 30f, min: 20f);
        Assert.True(cut.IsTruncated);
        Assert.Equal(1, cut.LineCount);
        Assert.EndsWith("…", cut.Runs[^1].Text);
        Assert.True(cut.Runs[^1].X + cut.Runs[^1].Width <= 200.01f);
    }

    [Fact]
    public void Colour_and_bold_tags_split_runs_and_are_not_drawn()
    {
        var layout = Lay("{0} <color=#00FF00>+<b>5</b></color> 元", 500f, 100f);
        var runs = layout.Runs;
        // Braces are ordinary text, while each change of style starts a new run. The bold run is
        // nested inside the coloured one, and the last run returns to white once both tags close.
        Assert.Equal(["{0} ", "+", "5", " 元"], runs.Select(r => r.Text));
        Assert.Equal(Color.FromHex("#00FF00"), runs[1].Color);
        Assert.True(runs[2].Bold);
        Assert.Equal(Color.White, runs[3].Color);
        // Neighbouring runs must touch, with no gap or overlap where a tag was removed.
        Assert.Equal(runs[1].X + runs[1].Width, runs[2].X, 3);

        var countDown = Lay("14<Size=16>分</Size>05<Size=16>秒</Size>", 500f, 100f);
        Assert.Equal("14分05秒", string.Concat(countDown.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void A_label_never_draws_outside_its_rectangle_at_any_window_size()
    {
        foreach (var (w, h) in new[] { (960, 600), (1280, 800), (3840, 2160), (800, 1280) })
        {
            // Clears the previous size's canvas and label, so the draw list holds only the current
            // case.
            Runtime.Reset();
            Screen.SetSize(w, h);
            var canvas = UiFactory.Canvas("Ui");
            var label = UiFactory.Label("Text", canvas.Node, "欢迎来到校园 Welcome to the <color=#FF0000>campus</color>, where everything grows 一天天长大", UiTheme.Title);
            label.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(240f, 90f));
            Frames(1);
            var rect = label.RectTransform.Rect;
            var texts = UiSystem.DrawList.Where(c => c.Kind == UiDrawKind.Text).ToList();
            Assert.NotEmpty(texts);
            foreach (var c in texts)
            {
                Assert.InRange(c.Position.X, rect.X - 0.01f, rect.Right);
                Assert.True(c.Position.X + c.Size.X <= rect.Right + 0.05f, $"{c.Text} overflows at {w}x{h}");
                // Position.Y is taken as the line the text stands on, with the glyphs rising 0.95
                // of the font size above it. Both that line and the top must stay inside the
                // rectangle.
                Assert.True(c.Position.Y <= rect.Bottom && c.Position.Y - (c.FontSize * 0.95f) >= rect.Y - 0.05f, $"{c.Text} leaves the rectangle at {w}x{h}");
            }
        }
    }

    [Fact]
    public void A_label_draws_its_text_through_the_text_filter()
    {
        // The filter is static, so it is put back in the finally block even if an assertion fails;
        // otherwise later tests would draw filtered text.
        var previous = UiSystem.TextFilter;
        UiSystem.TextFilter = text => text == "任务" ? "Task" : text;
        try
        {
            var canvas = UiFactory.Canvas("Ui");
            var label = UiFactory.Label("Title", canvas.Node, "任务", UiTheme.Title);
            label.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(240f, 90f));
            Frames(1);
            // The filter changes only what is drawn; the label keeps the text it was given.
            Assert.Equal("任务", label.Text);
            Assert.Equal("Task", UiSystem.DrawList.Single(c => c.Kind == UiDrawKind.Text).Text);
        }
        finally
        {
            UiSystem.TextFilter = previous;
        }
    }
}
