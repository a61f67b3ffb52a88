using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's card boxes: from the HUD's card button to the bag and the box shop, it opens every box it
/// can take or afford, turns the cards, watches the level-ups and closes its way back, all by tapping.
/// </summary>
internal static class PlayCards
{
    private const float FrameSeconds = 1f / 30f;
    private const float OpeningSeconds = 4f;
    private const int MaxOpenings = 6;
    private const int MaxLevelUpTaps = 40;
    private const string CardButtonPath = "RightBottom/CardButton";

    /// <summary>Opens boxes until none can be taken or afforded; returns how many were opened and credited.</summary>
    public static int OpenBoxes()
    {
        var hud = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UIMainUICtrl>(true);
        if (hud?.Node.Find(CardButtonPath)?.GetComponent<Button>() is not { } cardButton)
        {
            Console.Error.WriteLine("play: the HUD has no card button");
            return 0;
        }

        TapButton(cardButton, "the HUD's card button");
        if (Shown<CardBag>(UIConst.Popup_CardBag) is not { mGetCardBtn: { } toShop } bag)
        {
            Console.Error.WriteLine("play: the card button opened no card bag");
            return 0;
        }

        TapButton(toShop, "the bag's box shop button");
        var opened = 0;
        while (opened < MaxOpenings && Shown<CardBox>(UIConst.Popup_CardBox) is { } shop && NextBox(shop) is { } buy)
        {
            TapButton(buy, "a box's button");
            StepFor(OpeningSeconds);
            if (!Reveal())
            {
                break;
            }

            opened++;
        }

        if (Shown<CardBox>(UIConst.Popup_CardBox) is { mCloseBtn: { } closeShop })
        {
            TapButton(closeShop, "the shop's close button");
        }

        if (Shown<CardBag>(UIConst.Popup_CardBag) is { mCloseBtn: { } closeBag })
        {
            TapButton(closeBag, "the bag's close button");
        }

        Console.Error.WriteLine($"play: opened {opened} card boxes; the bag {(bag.Widgets.Count > 0 ? "showed cards" : "was empty")}");
        return opened;
    }

    /// <summary>The free box's claim when it is ready, else the price button of the dearest box the diamonds cover.</summary>
    private static Button? NextBox(CardBox shop)
    {
        if (CardSystem.FreeBoxCanGet(true) == CardSystem.FreeBoxReady && shop.mParent[CardSystem.FreeBoxType].AdButton is { Interactable: true } free)
        {
            return free;
        }

        for (var slot = CardSystem.FreeBoxType - 1; slot >= 0; slot--)
        {
            if (shop.mParent[slot].CostButton is { Interactable: true } cost)
            {
                return cost;
            }
        }

        return null;
    }

    /// <summary>Turns all cards, taps through the level-ups and closes the reveal; false when no reveal opened.</summary>
    private static bool Reveal()
    {
        if (Shown<DrawCards>(UIConst.Popup_DrawCards) is not { mOpenBtn: { } openAll, mCloseBtn: { } close } reveal)
        {
            Console.Error.WriteLine("play: the box opened no reveal");
            return false;
        }

        TapButton(openAll, "reveal all");
        StepFor(2f);
        for (var i = 0; i < MaxLevelUpTaps && Shown<CardItemMessage>(UIConst.Popup_CardItemMessage) is { mButton: { } next }; i++)
        {
            TapButton(next, "the level-up display");
        }

        var credited = reveal.IsCredited;
        TapButton(close, "the reveal's close button");
        return credited;
    }

    private static T? Shown<T>(string name)
        where T : Component
    {
        var popup = PopUpManager.GetInstance().GetUIPopup(name);
        return popup is { IsShown: true } ? popup.Node.GetComponent<T>() : null;
    }

    private static void TapButton(Button button, string what)
    {
        var at = button.Node.GetComponent<RectTransform>()!.Rect.Center;
        Pointer.Down(at);
        Runtime.Step(FrameSeconds);
        Pointer.Up(at);
        Runtime.Step(FrameSeconds);
        Console.Error.WriteLine($"play: tapped {what} at {at.X:F0},{at.Y:F0}");
        StepFor(1f);
    }

    private static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }
    }

}
