/*
 * Ties one list row to an incident id and shows that incident until Init is called with another.
 * Init gathers the row's content from the configuration, the save data and the incident's spot in
 * the world. After that only the countdown changes, through SetTimeText, and the button leads to
 * GoTo, which needs the id and the parent list that Init stored.
 */
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Ui.Security;

/// <summary>One pending incident: its icon, name, place and recommended strength, its countdown and a button that goes there.</summary>
public sealed class AnBaoEventItem : Component
{
    public const string IconFolder = "Image/AnBaoEventSmallIcon/";
    public const string NearWord = "附近";

    public Image? iconImg;
    public Label? nameText;
    public Label? desText;
    public Label? suggesText;
    public Button? goToButton;
    public Label? timeText;

    private AnBao_PendingEvent? _parent;
    private int _shownSeconds = -1;

    public int eventId { get; private set; }

    public void Init(AnBao_PendingEvent parent, int id)
    {
        _parent = parent;
        eventId = id;
        var config = AnBaoEventManager.FindConfig(id);
        var incident = GameDataManager.instance.GetAnBaoEventData(Global.curMapID, id);
        if (iconImg != null)
        {
            var path = IconFolder + id.ToString(CultureInfo.InvariantCulture);
            iconImg.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        Set(nameText, config.name ?? "");
        var spot = AnBaoEventManager.GetInstance()?.FindSpot(id);
        var room = spot?.targetRoom;
        Set(desText, room == null ? "" : TextManager.instance.GetString(GameConfigManager.instance.RoomConfig[(int)room.id].name) + NearWord);
        // The need grows with the incident's level: a needAbility of 10 at level 3 reads 30.
        // Without a saved incident, level 1 is used.
        Set(suggesText, AnBao_PaiQian.NeedWord + (config.needAbility * (incident?.lv ?? 1)).ToString("0.##", CultureInfo.InvariantCulture));
        // Forgets the last drawn second, so the time is written again even when the new incident
        // has the same seconds left.
        _shownSeconds = -1;
        SetTimeText((int)(incident?.timeLeft ?? 0f));
        // Init can run again on the same row; without this removal one click would call GoTo once
        // per Init.
        goToButton?.OnClick.RemoveAllListeners();
        goToButton?.OnClick.AddListener(GoTo);
    }

    public void SetTimeText(int timeLeft)
    {
        // The text is formatted only when the second changes, so repeated calls within one second
        // cost little.
        if (timeLeft == _shownSeconds)
        {
            return;
        }

        _shownSeconds = timeLeft;
        Set(timeText, GuardStats.Time(timeLeft, false));
    }

    /// <summary>Closes the list and centres the camera on the intruder, keeping the zoom.</summary>
    private void GoTo()
    {
        _parent?.Close();
        // Without a spot or a place for the intruder the list still closes, but the camera stays
        // where it is.
        if (AnBaoEventManager.GetInstance()?.FindSpot(eventId)?.badRolePos is { } stand)
        {
            EventManager.OnCameraFocus.BroadCastEvent(stand.Position, CameraCtrl.FocusPos.Center, false);
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
