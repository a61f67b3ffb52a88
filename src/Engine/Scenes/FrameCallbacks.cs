using System.Reflection;

namespace Quadrangle.Engine.Scenes;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once a type. Most components of a campus (renderers,
/// obstacles, layout) have none, so the runtime steps only the few that do.
/// </summary>
internal static class FrameCallbacks
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> Known = [];

    public static (bool Update, bool LateUpdate) Of(Component component)
    {
        var type = component.GetType();
        if (!Known.TryGetValue(type, out var callbacks))
        {
            callbacks = (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
            Known[type] = callbacks;
        }

        return callbacks;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
