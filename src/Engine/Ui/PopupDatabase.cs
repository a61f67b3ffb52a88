using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Engine.Ui;

/// <summary>The pop-up templates by name: each a builder that makes the pop-up's node under a parent.</summary>
public static class PopupDatabase
{
    // Templates are content, registered once per process like scene builders and resources, so a reset keeps them.
    private static readonly Dictionary<string, Func<RectTransform, Popup>> Templates = new(StringComparer.Ordinal);

    public static void Register(string name, Func<RectTransform, Popup> build) => Templates[name] = build;

    public static bool Has(string name) => Templates.ContainsKey(name);

    /// <summary>Makes a new pop-up from the template under <see cref="Popups.Root"/>, hidden; null (with a warning) when no template has that name.</summary>
    public static Popup? Instantiate(string name)
    {
        if (!Templates.TryGetValue(name, out var build))
        {
            Log.Warning($"No pop-up template is named '{name}'.");
            return null;
        }

        var popup = build(Popups.Root);
        popup.Node.Name = name;
        popup.StartHidden();
        return popup;
    }
}
