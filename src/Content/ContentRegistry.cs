/*
 * Fills the engine's registries with the game's content by calling each content area's own
 * Register method in one fixed sequence. Much of what is handed over is a builder function, so a
 * scene or body is made when it is asked for and not here. A process-wide flag makes repeat calls
 * do nothing. Order matters where a later registration replaces an earlier one under the same
 * path.
 */
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Effects;
using Quadrangle.Content.Rubbish;
using Quadrangle.Content.Screens.Loading;
using Quadrangle.Content.Screens.Widgets;
using Quadrangle.Content.Sounds;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Content;

/// <summary>Registers everything the game is built from: scenes, templates, pictures and sounds.</summary>
public static class ContentRegistry
{
    /// <summary>The scene the game opens with: the loading screen, which then loads the current campus beside itself.</summary>
    public const int FirstScene = 0;



    /// <summary>
    /// Not cleared by a runtime reset, unlike caches such as those in SecurityPeople, because the
    /// registrations outlive the reset too.
    /// </summary>
    private static bool _registered;

    /// <summary>Registers all content once per process; registrations survive a runtime reset.</summary>
    public static void Register()
    {
        if (_registered)
        {
            return;
        }

        // Set before the work starts, so a call to Register from inside one of the steps below
        // returns at once and cannot recurse.
        _registered = true;
        UiSystem.TextFilter = FixedPhrases.ForLabel;
        SoundRegistry.Register();
        // Must run before VisitorPeople.Register further down, whose visitor bodies replace the
        // ones registered here.
        Characters.People.Register();
        EffectTemplates.Register();
        Screens.Popups.PopupLayouts.Register();
        Screens.Adverts.AdvertScreens.Register();
        Screens.Recruitment.RecruitmentLayout.Register();
        Screens.Tasks.TaskPopupLayout.Register();
        Screens.Drawer.LvUpPanelLayout.Register();
        RubbishModels.Register();
        WidgetTemplates.Register();
        Screens.Main.MasterCanvasLayout.Register();
        Screens.Guide.GuideCanvasLayout.Register();
        Screens.Offline.OfflineProfitLayout.Register();
        Screens.Income.DoubleIncomeLayout.Register();
        Screens.Income.NightToDayLayout.Register();
        Screens.Login.SevenLoginLayout.Register();
        Screens.Privileges.StarPrivilegeLayout.Register();
        Characters.Security.SecurityPeople.Register();
        Screens.Security.SecurityLayouts.Register();
        Screens.SpecialEvents.DialogLayout.Register();
        Effects.SpecialEvents.EventMarker.Register();
        // Passes a builder, so the loading screen is constructed when the scene is loaded; the
        // builder's argument is not needed.
        SceneManager.Register(FirstScene, LoadingScreen.SceneName, _ => LoadingScreen.Build());
        CampusServices.RegisterHooks();
        CampusServices.RegisterScenes();
        Screens.Schedule.ScheduleLayout.Register();
        Screens.Settings.SettingLayout.Register();
        Screens.Debug.DebugPanelLayout.Register();
        Screens.Manage.GuanLiLayout.Register();
        Adverts.AdvertProps.Register();
        Screens.Adverts.OfferScreen.Register();
        Screens.Cards.CardScreens.Register();
        // Keep this after Characters.People.Register: if the two were swapped, the general visitor
        // bodies would replace these per-kind ones.
        Characters.Visitors.VisitorPeople.Register();
        Cars.CarTemplates.Register();
        Screens.Visitors.CustomerAtlasLayout.Register();
        Screens.Trial.TrialScreens.Register();
        TiYanScene.Register();
        Screens.Map.ChangeSceneLayout.Register();
        Screens.Map.MapLayout.Register();
    }
}
