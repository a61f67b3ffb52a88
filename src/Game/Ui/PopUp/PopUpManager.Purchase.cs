/*
 * Fills and opens the one pop-up that sells both building copies and rooms, and carries out the
 * purchase. OnShowBuildingUI and OnShowRoomUI, called through events, work out the price, fill the
 * texts, picture and property slots, and pack the choice into a PurchaseState that the cost
 * button's action holds on to. Buy then takes the money, broadcasts the creation event and hides
 * the pop-up. The same pop-up instance serves one opening after another, so slots, picture and
 * listeners are set again rather than added to. While it is open the camera rests on the thing for
 * sale, if the scene has it.
 */
using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>The purchase pop-up of a building copy or a room not yet built.</summary>
public sealed partial class PopUpManager
{
    /// <summary>Resource folder of the big pictures of buildings ("{bId}") and rooms ("{bId}_{roomId}").</summary>
    public const string BigIconFolder = "Image/BuildingBigIcon/";

    /// <summary>Resource folder of the property pictures, by property id.</summary>
    public const string PropertyIconFolder = "Image/property/";

    /// <summary>Seconds after the purchase pop-up has gone before the tutorial is asked about its star guide.</summary>
    private const float StarGuideDelay = 0.1f;

    /// <summary>
    /// Indexed by property id, so id 2 gives "text_16".
    /// </summary>
    private static readonly string[] PropertyNames = ["text_14", "text_15", "text_16", "text_17", "text_18", "text_19"];

    /// <summary>The name of a property id; empty for an id outside the table.</summary>
    public static string GetPropertyName(int id) =>
        id >= 0 && id < PropertyNames.Length ? TextManager.instance.GetString(PropertyNames[id]) : "";

    public void OnShowBuildingUI(BuildingID bId, int bIdx)
    {
        var price = Config.GetBuidlingCost(bId, bIdx);
        var popup = GETPopUI(UIConst.Popup_NewBuilding);
        var parts = popup?.Node.GetComponent<NewBuilding>();
        if (popup == null || parts == null)
        {
            return;
        }

        // The building must be in the table, as a missing key throws here.
        var config = GameConfigManager.instance.BuildingConfig[bId];
        FillTexts(parts, config.name, config.des1);
        SetPicture(parts, BigIconFolder + ((int)bId).ToString(CultureInfo.InvariantCulture));
        SetUI(config.properties ?? [], popup);
        // A room index of -1 marks the purchase of a building; Buy tests for a negative index to
        // choose the event.
        var state = new PurchaseState(bId, bIdx, -1, price, popup);
        SetCostButton(parts, state);
        var building = GameManager.GetInstance()?.GetBuilding(bId, bIdx);
        // Without a scene object the pop-up still opens and only the camera move is left out.
        if (building != null)
        {
            FocusWhileOpen(popup, building.FocusTransform ?? building.Node);
        }

        showUI(popup);
    }

    public void OnShowRoomUI(BuildingID bId, int bIdx, int rIdx)
    {
        var popup = GETPopUI(UIConst.Popup_NewBuilding);
        var parts = popup?.Node.GetComponent<NewBuilding>();
        if (popup == null || parts == null)
        {
            return;
        }

        var tables = GameConfigManager.instance;
        // The room index is a position in the building's roomIds, not a room id; the id found
        // there is the key into the room table. An index outside that list throws.
        var room = tables.RoomConfig[tables.BuildingConfig[bId].roomIds![rIdx]];
        FillTexts(parts, room.name, room.des1);
        // Building 3 with room 12 gives "Image/BuildingBigIcon/3_12".
        SetPicture(parts, BigIconFolder + ((int)bId).ToString(CultureInfo.InvariantCulture) + "_" + room.id.ToString(CultureInfo.InvariantCulture));
        SetUI(room.properties ?? [], popup);
        // The card system's value is a factor on the table cost, and it is applied before the
        // bedroom pricing below.
        var price = room.cost * CardSystem.GetCost(CardSystem.CardCostType.CreateRoom, 0);
        if (room.id == (int)RoomID.BedRoom)
        {
            // Bedrooms are priced by how many this building copy already has, counted before the
            // new one is bought.
            var built = GameDataManager.instance.GetBuiltRoomNumInBuilding(bId, bIdx, (int)RoomID.BedRoom);
            price = Config.GetSuShePrice(price, built, bIdx);
        }

        var state = new PurchaseState(bId, bIdx, rIdx, price, popup);
        SetCostButton(parts, state);
        var sceneRoom = GameManager.GetInstance()?.GetRoom(bId, bIdx, rIdx);
        if (sceneRoom != null)
        {
            FocusWhileOpen(popup, sceneRoom.FocusTransform ?? sceneRoom.Node);
        }

        showUI(popup);
    }

    /// <summary>Fills the property slots for two or three ids; other counts leave them as they were.</summary>
    public void SetUI(int[] ids, Popup popup)
    {
        var parts = popup.Node.GetComponent<NewBuilding>();
        // One to three ids are accepted; with none or more than three the slots keep what the
        // previous opening put in them.
        if (parts == null || ids.Length is < 1 or > 3)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            var slot = parts.Slot(i);
            if (slot == null)
            {
                continue;
            }

            // Slots past the last id are hidden and earlier ones switched back on: two ids show
            // slots 0 and 1 and hide slot 2, even if the last opening used all three.
            slot.SetActive(i < ids.Length);
            if (i >= ids.Length)
            {
                continue;
            }

            var image = slot.GetComponentInChildren<Image>(includeInactive: true);
            if (image != null)
            {
                image.Sprite = LoadSprite(PropertyIconFolder + ids[i].ToString(CultureInfo.InvariantCulture));
            }

            var label = slot.GetComponentInChildren<Label>(includeInactive: true);
            if (label != null)
            {
                label.Text = GetPropertyName(ids[i]);
            }
        }
    }

    private static void FillTexts(NewBuilding parts, string? nameKey, string? desKey)
    {
        var texts = TextManager.instance;
        SetText(parts.NameText, texts.GetString(nameKey));
        SetText(parts.DesText, texts.GetString(desKey));
        SetText(parts.CaptionText, texts.GetString("text_6"));
        SetText(parts.CostCaptionText, texts.GetString("text_5") + ":");
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetPicture(NewBuilding parts, string path)
    {
        if (parts.Picture == null)
        {
            return;
        }

        var sprite = LoadSprite(path);
        parts.Picture.Sprite = sprite;
        // Hides the picture when there is no sprite, and shows it again when a later opening has
        // one.
        parts.Picture.Node.SetActive(sprite != null);
    }

    /// <summary>The sprite at the path; none, with a warning, while the picture is not drawn yet.</summary>
    private static Sprite? LoadSprite(string path)
    {
        if (Assets.Exists(path))
        {
            return Assets.Load<Sprite>(path);
        }

        Log.Warning($"No picture at {path}");
        return null;
    }

    /// <summary>
    /// Chooses the button's action from the money held now; money equal to the price is enough. The
    /// lack-money action receives the hiding of this pop-up, so the advert offer can take its
    /// place.
    /// </summary>
    private static void SetCostButton(NewBuilding parts, PurchaseState state)
    {
        if (parts.CostButton == null)
        {
            return;
        }

        SetText(parts.CostText, UiNumber.Floor(state.price));
        if (GameDataManager.instance.GetMoney() < state.price)
        {
            DisableBtn(parts.CostButton, () => Popups.Hide(state.popup));
        }
        else
        {
            EnableBtn(parts.CostButton, () => Buy(state));
        }

        parts.CostButton.SnapLook();
    }

    private static void Buy(PurchaseState state)
    {
        var data = GameDataManager.instance;
        // The button was set up when the pop-up opened and the money may have dropped since, so it
        // is checked again at the press.
        if (data.GetMoney() < state.price)
        {
            return;
        }

        // The amount taken is the price stored at opening, the same one the button shows, and it
        // is taken before the creation event goes out.
        data.CostMoney(state.price);
        if (state.rIdx < 0)
        {
            EventManager.OnBuildingCreate.BroadCastEvent(state.bId, state.bIdx);
        }
        else
        {
            EventManager.OnRoomCreate.BroadCastEvent(state.bId, state.bIdx, state.rIdx);
        }

        // Hiding also sets off the camera's return and the star guide when FocusWhileOpen has
        // attached them.
        Popups.Hide(state.popup);
    }

    /// <summary>Centres the camera on the target while the pop-up is open and brings it back when the pop-up starts to hide.</summary>
    private static void FocusWhileOpen(Popup popup, Node focus)
    {
        // The view has to be saved before the focus moves it, or there would be no earlier view to
        // bring back.
        EventManager.OnCameraSavePre.BroadCastEvent();
        EventManager.OnCameraFocus.BroadCastEvent(focus.Position, CameraCtrl.FocusPos.Center, true);
        // The pop-up is reused, so listeners left in place would pile up and recover the camera
        // once for each earlier opening.
        popup.HideStarted.RemoveAllListeners();
        popup.HideStarted.AddListener(EventManager.OnCameraRecover.BroadCastEvent);

        // Replacing the hide-finished listeners also takes the close counter off this pop-up from now on.
        popup.HideFinished.RemoveAllListeners();
        // The manager runs the routine, so the delay does not depend on the pop-up that has just
        // been hidden.
        popup.HideFinished.AddListener(() => GetInstance().StartRoutine(TriggerStarGuide()));
    }

    /// <summary>A moment after the pop-up has gone, the tutorial may start its star guide.</summary>
    private static IEnumerator TriggerStarGuide()
    {
        yield return Wait.Seconds(StarGuideDelay);
        GuideManager.TriggerGuideInGame(GuideManager.GuideId.UpToStar);
    }
}
