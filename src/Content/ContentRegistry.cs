using Quadrangle.Content.Demo;
using Quadrangle.Content.Effects;
using Quadrangle.Content.Sounds;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content;

/// <summary>Registers everything the game is built from: scenes, templates, pictures and sounds.</summary>
public static class ContentRegistry
{
    /// <summary>The scene the game opens with.</summary>
    public const int FirstScene = 0;

    private static bool _registered;

    /// <summary>Registers all content once per process; registrations survive a runtime reset.</summary>
    public static void Register()
    {
        if (_registered)
        {
            return;
        }

        _registered = true;
        SoundRegistry.Register();
        Characters.People.Register();
        EffectTemplates.Register();
        Screens.Popups.PopupLayouts.Register();
        Screens.Drawer.LvUpPanelLayout.Register();
        SceneManager.Register(FirstScene, "Demo", _ =>
        {
            DemoWorld.Build();
            DemoInterface.Build();
        });
    }
}
