using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Resources;

/// <summary>
/// Factories registered by resource path ("Prefabs/UI/MasterCanvas") that build a fresh node tree each time
/// they are instantiated. Registrations are content and stay across resets.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node?, Node>> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers a builder that makes the template's root under the parent it is given and returns it.</summary>
    public static void Register(string path, Func<Node?, Node> build)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException("A template needs a path.", nameof(path));
        }

        ArgumentNullException.ThrowIfNull(build);
        Builders[path] = build;
    }

    public static bool Unregister(string path) => Builders.Remove(path);

    public static bool Exists(string path) => Builders.ContainsKey(path);

    /// <summary>Every registered path, sorted.</summary>
    public static List<string> Paths()
    {
        var paths = new List<string>(Builders.Keys);
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>Builds the template under <paramref name="parent"/> (a root of the active scene when null).</summary>
    public static Node? Instantiate(string path, Node? parent = null)
    {
        if (!Builders.TryGetValue(path, out var build))
        {
            Log.Error($"Template not found: {path}");
            return null;
        }

        try
        {
            var root = build(parent);
            if (root.Parent != parent)
            {
                root.SetParent(parent, keepWorldPosition: false);
            }

            if (root.Tag.Length == 0)
            {
                root.Tag = path;
            }

            return root;
        }
        catch (Exception e)
        {
            Log.Error($"Building template '{path}' failed", e);
            return null;
        }
    }

    /// <summary>Builds the template and returns the component of its root; null with an error when the root lacks one.</summary>
    public static T? Instantiate<T>(string path, Node? parent = null)
        where T : class
    {
        var root = Instantiate(path, parent);
        if (root == null)
        {
            return null;
        }

        var component = root.GetComponent<T>();
        if (component == null)
        {
            Log.Error($"Template '{path}' has no {typeof(T).Name} on its root");
        }

        return component;
    }

    /// <summary>Forgets every template; for tests that build their own content.</summary>
    public static void Clear() => Builders.Clear();
}
