/*
 * Pins down how FEvent adds, raises and removes handlers, through both AddEventHandler with
 * RemoveEventHandler and Subscribe with its release token. Most tests build a private event and
 * record calls in a list or a Counter, then compare order or totals. The last test uses the shared
 * events of EventManager and shows that Runtime.Reset leaves them without handlers.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class EventBusTests : CoreTest
{
    [Fact]
    public void Raising_without_handlers_does_nothing()
    {
        new FEvent().BroadCastEvent();
        new FEvent<int, string>().BroadCastEvent(1, "a");
        EventManager.OnItemLevelUp.BroadCastEvent(BuildingID.Dormitory, 0, 1, 2);
    }

    [Fact]
    public void Handlers_run_in_the_order_of_adding_with_the_raised_arguments()
    {
        var calls = new List<string>();
        var e = new FEvent<BuildingID, int, int, int>();
        e.AddEventHandler((b, bi, r, i) => calls.Add($"first {b} {bi} {r} {i}"));
        e.Subscribe((b, _, _, _) => calls.Add($"second {b}"));
        e.AddEventHandler((_, _, _, i) => calls.Add($"third {i}"));

        // Both ways of adding feed one ordered list, so the subscribed handler runs between the
        // two added ones.
        e.BroadCastEvent(BuildingID.Canteen, 1, 2, 3);

        Assert.Equal(["first Canteen 1 2 3", "second Canteen", "third 3"], calls);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_one_removal_of_any_kind_takes_both_entries()
    {
        // Three ways to remove the same doubled handler. Each ignores the arguments it does not
        // need, so that one loop can run them all.
        var removals = new (string Name, Action<Counter, FEvent, IRelease, IRelease> Remove)[]
        {
            ("RemoveEventHandler", (c, e, _, _) => e.RemoveEventHandler(c.Hit)),
            ("first token", (_, _, first, _) => first.Release()),
            ("second token", (_, _, _, second) => second.Release()),
        };

        foreach (var (name, remove) in removals)
        {
            // A new counter and event for each way, since the removal before has already emptied
            // its own event.
            var counter = new Counter();
            var e = new FEvent();
            var first = e.Subscribe(counter.Hit);
            var second = e.Subscribe(counter.Hit);
            e.BroadCastEvent();
            Assert.Equal(2, counter.Hits);

            remove(counter, e, first, second);
            e.BroadCastEvent();
            // The count stays at 2 only if both entries are gone; a removal that took a single
            // entry would leave 3.
            Assert.True(counter.Hits == 2, $"after removal by {name}");
        }
    }

    [Fact]
    public void A_token_also_removes_entries_added_separately_and_releasing_again_does_nothing()
    {
        var counter = new Counter();
        var other = new Counter();
        var e = new FEvent();
        e.AddEventHandler(counter.Hit);
        var token = e.Subscribe(counter.Hit);
        e.AddEventHandler(other.Hit);

        // The token stands for the handler, not for one entry, so the entry made by
        // AddEventHandler goes too. The second release must be harmless and leave the other
        // counter's entry alone.
        token.Release();
        token.Release();
        e.BroadCastEvent();

        Assert.Equal(0, counter.Hits);
        Assert.Equal(1, other.Hits);
    }

    [Fact]
    public void Handlers_match_by_target_and_method_not_by_delegate_object()
    {
        var a = new Counter();
        var b = new Counter();
        var e = new FEvent();
        e.AddEventHandler(a.Hit);
        e.AddEventHandler(b.Hit);

        // A new delegate object with the same target and method still matches the entry of a.
        e.RemoveEventHandler(new Action(a.Hit));
        // The same method on a Counter that was never added matches nothing, so b keeps its entry.
        e.RemoveEventHandler(new Counter().Hit);
        e.BroadCastEvent();

        Assert.Equal(0, a.Hits);
        Assert.Equal(1, b.Hits);
    }

    [Fact]
    public void Changes_made_during_a_raise_count_from_the_next_raise()
    {
        var calls = new List<string>();
        var e = new FEvent();
        void Late() => calls.Add("late");
        void Once()
        {
            calls.Add("once");
            // Naming a local function again makes a delegate with an equal target and method,
            // which is enough for the removal to find it.
            e.RemoveEventHandler(Once);
            e.AddEventHandler(Late);
        }

        void Removed() => calls.Add("removed");
        void RemoverOfNext()
        {
            calls.Add("remover");
            e.RemoveEventHandler(Removed);
        }

        e.AddEventHandler(Once);
        e.AddEventHandler(RemoverOfNext);
        e.AddEventHandler(Removed);

        // A raise works on the handlers present when it began: Removed still runs although
        // RemoverOfNext has just taken it out, and Late does not run yet.
        e.BroadCastEvent();
        Assert.Equal(["once", "remover", "removed"], calls);

        calls.Clear();
        // Now the changes show: Once and Removed are gone, and Late comes last because it was
        // added last.
        e.BroadCastEvent();
        Assert.Equal(["remover", "late"], calls);
    }

    [Fact]
    public void A_throwing_handler_skips_the_later_handlers_of_that_raise_only()
    {
        var calls = new List<string>();
        // Lets the second handler fail in the first raise only, so the second raise can show that
        // the event is still usable.
        var throwOnce = true;
        var e = new FEvent<string>();
        e.AddEventHandler(s => calls.Add("before " + s));
        e.AddEventHandler(s =>
        {
            if (throwOnce)
            {
                throwOnce = false;
                throw new InvalidOperationException(s);
            }
        });
        e.AddEventHandler(s => calls.Add("after " + s));

        // The exception reaches the caller of BroadCastEvent unwrapped, with the message of the
        // handler.
        var error = Assert.Throws<InvalidOperationException>(() => e.BroadCastEvent("one"));
        Assert.Equal("one", error.Message);
        e.BroadCastEvent("two");

        Assert.Equal(["before one", "before two", "after two"], calls);
    }

    [Fact]
    public void A_fresh_game_starts_with_no_handlers_on_the_catalogue_events()
    {
        var counter = new Counter();
        EventManager.OnMoneyChanged.AddEventHandler(counter.Hit);
        EventManager.OnShowRoomUI.Subscribe((_, _, _) => counter.Hit());

        Runtime.Reset();
        // The events are read from EventManager again after the reset, so the test holds whether a
        // reset clears them or replaces them.
        EventManager.OnMoneyChanged.BroadCastEvent();
        EventManager.OnShowRoomUI.BroadCastEvent(BuildingID.Teaching, 0, 0);

        Assert.Equal(0, counter.Hits);
    }

    /// <summary>A handler target that counts its calls.</summary>
    private sealed class Counter
    {
        public int Hits { get; private set; }

        public void Hit() => Hits++;
    }
}
