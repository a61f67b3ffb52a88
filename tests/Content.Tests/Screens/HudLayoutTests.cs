/*
 * Builds the heads-up display from its template at several window sizes, fills it with notices and
 * income bars, and compares the resulting rectangles so that nothing covers anything else. Y grows
 * downwards, so an element clears the one above it when its Y is at least the other's Bottom. A
 * second test compares sorting orders, which decide which canvas is drawn over another.
 */
using Quadrangle.Content.Screens.Guide;
using Quadrangle.Content.Screens.Loading;
using Quadrangle.Content.Screens.Main;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Tests.Screens;

/// <summary>The heads-up display as its layout builds it: what stands on screen together never overlaps.</summary>
public sealed class HudLayoutTests : FreshDataFolder
{
    public HudLayoutTests()
    {
        MasterCanvasLayout.Register();
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 640)]
    [InlineData(1920, 1080)]
    [InlineData(960, 600)]
    public void Left_notices_clear_the_counters_the_income_bars_and_the_task_bar(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Templates.Instantiate(MasterCanvasLayout.TemplatePath, null)!;
        var hud = canvas.GetComponentInChildren<UIMainUICtrl>()!;
        // The task bar is switched on so that the notices have the full set of neighbours to
        // clear.
        hud.leftTaskButton!.Node.SetActive(true);
        // Every notice at once, in an order unlike their own, with more amounts than the stack shows (costs, which
        // play no sound).
        foreach (var name in (LeftUIName[])[LeftUIName.TiYanScene, LeftUIName.GoodNews, LeftUIName.AnBaoEvent, LeftUIName.PropertyBuff, LeftUIName.BadNews, LeftUIName.SpeedBuff, LeftUIName.MoneyBuff])
        {
            hud.OnLeftUIShow(name, 60);
        }

        for (var i = 0; i < 6; i++)
        {
            hud.OnShowEarnUI(-10f - i, "text_58");
        }

        // One frame lets the layout place the new notices and bars before their rectangles are
        // read.
        Step(1);

        var group = hud.Node.Find(UIMainUICtrl.EarnGroupPath)!.GetComponent<RectTransform>()!;
        var scale = canvas.GetComponent<Canvas>()!.ScaleFactor;
        // Six amounts were sent, but the list must hold no more than the stack shows.
        Assert.Equal(hud.ShownBars, hud.earnList.Count);
        var counters = hud.CurStudentText!.Node.Parent!.GetComponent<RectTransform>()!.Rect;
        var taskBar = hud.leftTaskButton!.Node.GetComponent<RectTransform>()!.Rect;
        // The lowest bar starts its rise just below its place: the notices clear it there too.
        var barsBottom = hud.earnList[^1].Rect.Rect.Bottom;
        // Rectangles are in screen pixels, so the 40 canvas units are scaled: at a factor of 1.5
        // they are 60. This makes sure the bars really reach down past that point, otherwise the
        // notice check against them would prove little.
        Assert.True(group.Rect.Y + (40f * scale) < barsBottom);
        var rects = new List<UiRect>();
        foreach (var notice in hud.LeftGOs)
        {
            var rect = notice.GetComponent<RectTransform>()!.Rect;
            Assert.True(rect.Y >= counters.Bottom, $"{notice.Name} meets the counters");
            Assert.True(rect.Y >= barsBottom, $"{notice.Name} meets the income bars: {rect.Y} < {barsBottom}");
            Assert.True(rect.Bottom <= taskBar.Y, $"{notice.Name} meets the task bar: {rect.Bottom} > {taskBar.Y}");
            foreach (var other in rects)
            {
                // Two rectangles meet only if they overlap on both axes. The comparisons are
                // strict, so one ending at 100 and one starting at 100 may touch. Comparing with
                // earlier notices only still covers each pair once.
                Assert.False(rect.X < other.Right && other.X < rect.Right && rect.Y < other.Bottom && other.Y < rect.Bottom, $"{notice.Name} meets another notice");
            }

            rects.Add(rect);
        }
    }

    [Fact]
    public void The_loading_screen_covers_the_display_the_pop_ups_and_the_tutorial_made_behind_it()
    {
        // The higher order is drawn on top: the loading screen lies over pop-ups and tutorial, but
        // under the notice banner.
        Assert.True(LoadingScreen.SortOrder > Popups.CanvasSortOrder);
        Assert.True(LoadingScreen.SortOrder > GuideCanvasLayout.SortOrder);
        Assert.True(LoadingScreen.SortOrder < NoticeBannerLayout.SortOrder);
        var canvas = LoadingScreen.Build().Node.GetComponent<Canvas>()!;
        // The constants prove nothing unless the built canvas really uses its own.
        Assert.Equal(LoadingScreen.SortOrder, canvas.SortOrder);
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }
}
