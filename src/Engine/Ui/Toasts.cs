using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>Short messages that pop up over everything, rise a little and fade away. Toast nodes are reused.</summary>
public static class Toasts
{
    /// <summary>Seconds a toast stays, its rise and fade included.</summary>
    public const float Seconds = 1.8f;

    private static readonly List<ToastMotion> Pool = [];

    static Toasts() => Runtime.OnReset(Pool.Clear);

    /// <summary>Shows a message in the middle of the screen; a newer toast is drawn above older ones.</summary>
    public static ToastMotion Show(string message)
    {
        ToastMotion? toast = null;
        foreach (var t in Pool)
        {
            if (t.IsAlive() && !t.Node.ActiveSelf)
            {
                toast = t;
                break;
            }
        }

        toast ??= Make();
        toast.Label.Text = message;
        toast.Node.SetActive(true);
        toast.Node.SetAsLastSibling();
        toast.Restart();
        return toast;
    }

    private static ToastMotion Make()
    {
        var node = new Node("Toast", Popups.Root.Node);
        node.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 72f));
        var panel = node.AddComponent<Panel>();
        panel.Color = new Rendering.Color(0.12f, 0.13f, 0.2f, 0.88f);
        panel.Radius = 36f;
        panel.RaycastTarget = false;
        node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var label = UiFactory.Label("Text", node, "", UiTheme.Subtitle);
        label.Color = UiTheme.TextLight;
        label.RectTransform.StretchFull(UiTheme.Padding * 0.5f);
        var motion = node.AddComponent<ToastMotion>();
        motion.Label = label;
        Pool.Add(motion);
        return motion;
    }
}
