namespace Quadrangle.Engine.Scenes;

/// <summary>A loaded set of root nodes. Nodes of a scene whose activation is held take no callbacks yet.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public bool IsActivated { get; internal set; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Counts structural changes anywhere in the scene.</summary>
    public int Version { get; private set; }

    public Node? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddRoot(Node node)
    {
        _roots.Add(node);
        node.SetSceneRecursive(this);
        Touch();
    }

    internal void RemoveRoot(Node node)
    {
        _roots.Remove(node);
        Touch();
    }

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    internal void Touch() => Version++;
}
