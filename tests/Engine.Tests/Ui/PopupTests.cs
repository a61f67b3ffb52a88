/*
 * Covers the pop-up registry and the display queue. Make registers a builder under a name, creates
 * the pop-up from it and logs its show and hide events in one shared list. The queue test shows,
 * hides and steps frames, then reads that list to verify the order across pop-ups.
 */
using System.Numerics;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Engine.Tests.Ui;

public sealed class PopupTests : EngineTest
{
    private readonly List<string> _events = [];

    private Popup Make(string name)
    {
        PopupDatabase.Register(name, parent =>
        {
            var popup = UiFactory.Popup(name, parent, name, new Vector2(400f, 300f));
            UiFactory.Button("Close", popup.Node.Find("Window")!, "OK");
            return popup;
        });
        var made = PopupDatabase.Instantiate(name)!;
        made.ShowFinished.AddListener(() => _events.Add($"{name} shown"));
        made.HideStarted.AddListener(() => _events.Add($"{name} hiding"));
        made.HideFinished.AddListener(() => _events.Add($"{name} hidden"));
        return made;
    }

    [Fact]
    public void A_queued_pop_up_waits_until_the_one_in_front_has_hidden()
    {
        var first = Make("First");
        var second = Make("Second");
        var free = Make("Free");
        // Creating a pop-up does not show it.
        Assert.False(Popups.AnyVisible);

        Popups.Show(first, useQueue: true, instant: false);
        Popups.Show(second, useQueue: true, instant: false);
        // Requested last but shown at once outside the queue, which is why "Free shown" comes
        // first in the log.
        Popups.Show(free, useQueue: false, instant: true);
        Frames(30);
        Assert.Equal(first, Popups.VisibleQueued);
        Assert.False(Popups.IsVisible(second));
        Assert.True(Popups.IsVisible(free));

        Popups.Hide(first);
        Frames(30);
        Assert.Equal(second, Popups.VisibleQueued);
        // "Second shown" has to follow "First hidden", not merely "First hiding".
        Assert.Equal(["Free shown", "First shown", "First hiding", "First hidden", "Second shown"], _events);

        Popups.Hide(second, instant: true);
        Popups.Hide(free, instant: true);
        Assert.False(Popups.AnyVisible);
        Assert.Null(Popups.VisibleQueued);
        // Hidden pop-ups stay in Live, so hiding does not remove them.
        Assert.Equal(3, Popups.Live.Count);
    }

    [Fact]
    public void A_pop_up_lists_its_parts_in_order_and_an_unknown_name_makes_nothing()
    {
        var popup = Make("Shop");
        // Title belongs to the pop-up, and Label is the caption of the button that Make adds.
        Assert.Equal(["Title", "Label"], popup.Labels.Select(l => l.Name));
        Assert.Single(popup.Buttons);
        Assert.Single(popup.Images);

        Assert.Null(PopupDatabase.Instantiate("Missing"));
        // The failed lookup must not leave an entry behind; only the shop remains.
        Assert.Single(Popups.Live);
    }
}
