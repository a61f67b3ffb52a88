using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Main;

/// <summary>The master canvas: the main heads-up display under the top bar, registered as a template.</summary>
public static class MasterCanvasLayout
{
    public const string TemplatePath = "Prefabs/UI/MasterCanvas";
    public const string CanvasName = "MasterCanvas";

    public static void Register()
    {
        Templates.Register(TemplatePath, Build);
        Templates.Register(MainHudLayout.EarnBarTemplate, MainHudLayout.BuildEarnBar);
    }

    /// <summary>Builds the canvas; both views wake once the whole tree is in place.</summary>
    public static Node Build(Node? parent)
    {
        var canvas = UiFactory.Canvas(CanvasName, parent);
        var hud = MainHudLayout.Build(canvas.Node);
        var top = TopBarLayout.Build(canvas.Node);
        top.StarBg?.GetComponent<Button>()?.OnClick.AddPersistentListener(hud.ShowStarPrivilege);
        hud.Node.SetActive(true);
        top.Node.SetActive(true);
        return canvas.Node;
    }
}
