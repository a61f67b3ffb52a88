/*
 * Checks how pop-ups that open by themselves queue behind one another, using the real templates.
 * Open raises the same events as the game and finds the pop-up that answered, whether it is
 * already shown or still waiting. Tests then hide the shown one with Popups.Hide, step frames so
 * that the next can take its turn, and check visibility, stacking and content. The queue is shared
 * through the static Popups class, so the order of the Open and Hide calls is what each test is
 * about.
 */
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Security;
using Quadrangle.Content.Screens.SpecialEvents;
using Quadrangle.Content.Screens.Trial;
using Quadrangle.Engine;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Tests.Screens;

/// <summary>
/// Windows that come up by themselves on a running campus (event results, an incident's choice, the trial
/// time-out) take turns with the real templates: one that arrives while another is open waits, and then shows on top.
/// </summary>
public sealed class PopupTurnTests : FreshDataFolder
{
    /// <summary>
    /// These are constants because both the InlineData attributes and the switch in Open accept
    /// nothing else.
    /// </summary>
    private const string ResultDialog = UIConst.Popup_Dialog;
    private const string Choice = UIConst.Popup_AnBao_SelectDialog;
    private const string TrialTimeOut = UIConst.Popup_TiYanChaoshi;

    public PopupTurnTests()
    {
        IconKit.Register();
        DialogLayout.Register();
        SecurityLayouts.RegisterPopups();
        TrialScreens.Register();
        // Fetched for its side effect, so that the manager exists and has run for some frames
        // before the first broadcast.
        _ = PopUpManager.GetInstance();
        Frames(40);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }

    /// <summary>
    /// Only the title varies, which is enough to tell one waiting request from another.
    /// </summary>
    private static Dialog.DialogInfoDomain Request(string title) =>
        new(Dialog.DialogType.SpecialDialog, title, "", "OK", "", 0, SpecialAwardType.Default, 0f, "", 1);

    /// <summary>Raises what opens the named window, as the campus does, and gives back the pop-up it took.</summary>
    private Popup Open(string name, string title = "")
    {
        // Remembers which pop-ups were open or waiting before the request. Two dialogs share one
        // node name, so the name alone could give back the earlier one. A hidden pop-up is left
        // out on purpose: it may be used again and must then count as newly opened.
        var before = new HashSet<Popup>();
        foreach (var popup in Popups.Live)
        {
            if (Opened(popup))
            {
                before.Add(popup);
            }
        }

        // Each window has its own way in: the dialog needs a request, the choice needs an
        // incident's id (the table's first), and anything else opens by name.
        switch (name)
        {
            case ResultDialog:
                EventManager.OnShowDialog.BroadCastEvent(Request(title));
                break;
            case Choice:
                Game.Ui.Security.SecurityPopups.ShowSelect(GameConfigManager.instance.AnBaoEventConfigList[0].id);
                break;
            default:
                EventManager.OnPopUI.BroadCastEvent(name);
                break;
        }

        Frames(2);
        foreach (var popup in Popups.Live)
        {
            if (popup.Node.Name == name && Opened(popup) && !before.Contains(popup))
            {
                return popup;
            }
        }

        throw new InvalidOperationException(name + " did not open");
    }

    /// <summary>
    /// A waiting pop-up counts as opened although nothing of it is on screen yet.
    /// </summary>
    private static bool Opened(Popup popup) => popup.IsShown || Popups.IsWaiting(popup);

    /// <summary>
    /// Later siblings are drawn over earlier ones, so the search runs from the last child and the
    /// first shown pop-up found decides. With children A shown, B shown and C hidden, B is on top.
    /// </summary>
    private static bool OnTop(Popup popup)
    {
        var siblings = popup.Node.Parent!.Children;
        for (var i = siblings.Count - 1; i >= 0; i--)
        {
            if (siblings[i].GetComponent<Popup>() is { } shown && shown.IsShown)
            {
                return shown == popup;
            }
        }

        return false;
    }

    [Theory]
    [InlineData(ResultDialog, TrialTimeOut)]
    [InlineData(TrialTimeOut, ResultDialog)]
    [InlineData(ResultDialog, ResultDialog)]
    [InlineData(ResultDialog, Choice)]
    [InlineData(Choice, ResultDialog)]
    [InlineData(Choice, Choice)]
    public void A_window_that_arrives_while_another_is_open_waits_and_then_shows_on_top(string first, string then)
    {
        var open = Open(first);
        var arrived = Open(then);

        Assert.NotSame(open, arrived);
        Assert.True(open.IsShown && OnTop(open), first + " lost its place");
        Assert.False(arrived.IsShown);
        Assert.True(Popups.IsWaiting(arrived));

        // Hiding the open window frees the turn; 30 frames, one second, leave time for it to close
        // and the next to appear.
        Popups.Hide(open);
        Frames(30);

        Assert.False(open.IsShown);
        Assert.True(arrived.IsShown && OnTop(arrived), then + " did not follow");
        Assert.Same(arrived, Popups.VisibleQueued);
    }

    [Fact]
    public void Each_waiting_dialog_keeps_its_own_request_and_they_show_in_the_order_asked()
    {
        string[] titles = ["first", "second", "third"];
        var dialogs = new List<Popup>();
        foreach (var title in titles)
        {
            dialogs.Add(Open(ResultDialog, title));
        }

        // Three separate pop-ups are required: a single one used again would have its title
        // overwritten by the later request.
        Assert.Equal(3, new HashSet<Popup>(dialogs).Count);
        // At i = 1 the first dialog has been hidden, the second must show its own title, and the
        // third must still wait.
        for (var i = 0; i < titles.Length; i++)
        {
            Assert.True(dialogs[i].IsShown);
            Assert.Equal(titles[i], dialogs[i].Node.GetComponent<Dialog>()!.Title!.Text);
            for (var j = i + 1; j < titles.Length; j++)
            {
                Assert.False(dialogs[j].IsShown);
            }

            Popups.Hide(dialogs[i]);
            Frames(30);
        }

        Assert.False(Popups.AnyVisible);
        // With everything hidden, a new request takes the first dialog's pop-up again instead of
        // making a fourth.
        Assert.Same(dialogs[0], Open(ResultDialog, "again"));
    }
}
