using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Security;

/// <summary>Registers the four guard pop-ups, the incident result dialog and the guard and incident pictures.</summary>
public static class SecurityLayouts
{
    /// <summary>Each incident's prop, by incident id from 1, for its pictures; the table names the same props for the intruders.</summary>
    public static readonly string[] IncidentProps =
    [
        Characters.Props.Sack, Characters.Props.Parcel, Characters.Props.Suitcase, Characters.Props.Sign,
        Characters.Props.Phone, Characters.Props.Basketball, Characters.Props.Book,
    ];

    public static void Register()
    {
        RegisterPopups();
        SecurityPictures.Register(IncidentProps.Length, IncidentProps);
    }

    /// <summary>The pop-up builders alone; the pop-up database forgets them at a runtime reset, unlike the other registries.</summary>
    public static void RegisterPopups()
    {
        PopupDatabase.Register(UIConst.Popup_AnBao, RosterLayout.Build);
        PopupDatabase.Register(UIConst.Popup_AnBao_PaiQian, DispatchLayout.Build);
        PopupDatabase.Register(UIConst.Popup_AnBao_PendingEvent, PendingLayout.Build);
        PopupDatabase.Register(UIConst.Popup_AnBao_SelectDialog, ChoiceLayout.Build);
    }
}
