/*
 * Keeps the tree of game objects, each node holding its children, its components, its parent and
 * its scene. Transform setters only mark world matrices dirty, and LocalToWorld rebuilds them when
 * read. SetParent, SetActive and DontDestroyOnLoad read ActiveInHierarchy first, make their
 * change, then pass the old value to ApplyActivation, which runs component callbacks only if the
 * answer changed. Removal ends in DestroyNow, at once or deferred while the runtime is stepping.
 * Structural edits call Touch, which raises version counters up to the scene.
 */
using System.Numerics;

namespace Quadrangle.Engine.Scenes;

/// <summary>A named object of a scene: a place in the tree, a local transform and a list of components.</summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private Scene? _scene;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is true, _localToWorld is stale; it starts true so that the first read builds the
    /// matrix.
    /// </summary>
    private bool _worldDirty = true;
    private bool _activeSelf = true;

    /// <summary>Creates a root node in the active scene (or under <paramref name="parent"/>).</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent != null)
        {
            // World position is not kept, so the new node starts at its parent's origin instead of
            // the world's.
            SetParent(parent, false);
        }
        else
        {
            SceneManager.ActiveOrPersistent.AddRoot(this);
        }
    }

    public string Name { get; set; }

    /// <summary>A free tag for whoever builds the node (a template path, a role id).</summary>
    public string Tag { get; set; } = "";

    /// <summary>Layer bits that cameras, taps and avoidance filter on.</summary>
    public int Layer { get; set; } = 1;

    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="Destroy"/> was called, even while the removal waits for the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene? Scene => _scene;

    /// <summary>Counts changes below this node that a renderer caching merged meshes must notice.</summary>
    public int StructureVersion { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive or destroyed ancestor is enough to make the node inactive, whatever its
            // own flag says.
            for (var n = this; n != null; n = n._parent)
            {
                if (!n._activeSelf || n.IsDestroyed)
                {
                    return false;
                }
            }

            // Even a fully active chain counts as inactive until the scene is activated, which
            // keeps nodes silent while their scene is being built.
            return _scene is { IsActivated: true };
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    /// <summary>Local rotation as yaw (Y), pitch (X) and roll (Z) in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        // The angles are worked out from the quaternion, so they can differ from those set: a yaw
        // of 270 reads back as about -90.
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // The left factor applies first: scale, then rotation, then translation. With
                // scale 2, no rotation and position (10, 0, 0), the local point (1, 0, 0) lands on
                // (12, 0, 0).
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's property cleans the parent first, which upholds the rule
                // that MarkWorldDirty relies on.
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            // The inverse takes the world point into the parent's space. For an unrotated parent
            // at (10, 0, 0) with scale 2, world (14, 0, 0) becomes local (2, 0, 0).
            Matrix4x4.Invert(_parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _localRotation * _parent.Rotation;
        set => LocalRotation = _parent == null ? value : value * Quaternion.Inverse(_parent.Rotation);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the node so that its forward axis points at <paramref name="target"/>, keeping Y up.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // A target within 0.0001 units gives no usable direction, so the node keeps its rotation.
        if (dir.LengthSquared() < 1e-8f)
        {
            return;
        }

        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>
    /// Moves the node and its subtree to the end of the new parent's children. With null it becomes
    /// a root of the scene being built or the active one, which may not be the scene it was in.
    /// Local scale is left alone even with keepWorldPosition, so the world size can change.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so a node cannot become its own parent either.
        // A cycle would make the loops that climb _parent endless.
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant.");
            }
        }

        // Read before the links change, because afterwards these properties answer for the new
        // place.
        var wasActive = ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent.Touch();
        }
        else
        {
            _scene?.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            parent.Touch();
            SetSceneRecursive(parent._scene);
        }
        else
        {
            SceneManager.ActiveOrPersistent.AddRoot(this);
        }

        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        // Needed when no setter ran above: the local values are the same, but the parent's matrix
        // is another.
        MarkWorldDirty();
        ApplyActivation(wasActive);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        // Under an inactive parent the answer is false before and after, so the flag changes and
        // no callbacks run.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Touch();
        ApplyActivation(wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// On an active node the component wakes before this returns; on an inactive one it waits until
    /// PropagateActivation reaches it. A destroyed node throws.
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        // Listed before RunAwake, so a lookup made from there can already find the component.
        _components.Add(component);
        Touch();
        if (ActiveInHierarchy)
        {
            component.RunAwake();
            component.RefreshEnabledState();
        }

        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface, since the test is a
    /// plain type pattern.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>
    /// The node's own components come first, then each child's subtree in order. The activity test
    /// is repeated at each level, so an inactive branch is skipped whole unless includeInactive is
    /// set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at the node itself and pays no attention to activity.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n != null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a child path such as "Panel/Buttons/Close".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
            {
                // The first live child of that name is taken, with no going back: given two
                // children "Panel" of which only the second holds "Buttons", the path
                // "Panel/Buttons" gives null.
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Finds the first descendant of that name, depth first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            // A child's subtree is searched before its next sibling, so a deep match under the
            // first child wins over a second child of that name.
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? _scene?.IndexOfRoot(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent._children.Add(this);
            _parent.Touch();
        }
    }

    /// <summary>
    /// The index counts places after the node is taken out. With four children three remain, so
    /// index 10 is clamped to 3 and the node lands last. A root stays where it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
            _parent.Touch();
        }
    }

    /// <summary>Destroys the node and its subtree at the end of the frame while the game runs, at once otherwise.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroying)
        {
            return;
        }

        // Set before the removal, so a second call returns early while the first still waits.
        node.IsDestroying = true;
        if (Runtime.IsStepping)
        {
            Runtime.DeferDestroy(node);
        }
        else
        {
            node.DestroyNow();
        }
    }

    /// <summary>
    /// Tests IsDestroyed, not IsDestroying, so a node waiting for its deferred removal can still be
    /// destroyed at once. The guard in DestroyNow turns a later call for it into nothing.
    /// </summary>
    public static void DestroyImmediate(Node? node)
    {
        if (node == null || node.IsDestroyed)
        {
            return;
        }

        node.IsDestroying = true;
        node.DestroyNow();
    }

    /// <summary>Moves this root node into the persistent scene, which no scene change unloads.</summary>
    public void DontDestroyOnLoad()
    {
        if (_parent != null)
        {
            throw new InvalidOperationException($"Only a root node can survive scene changes, and '{Name}' has a parent.");
        }

        var persistent = SceneManager.Persistent;
        if (_scene == persistent)
        {
            return;
        }

        // The persistent scene is activated from its creation, so a node taken from a scene still
        // being built can come alive here.
        var wasActive = ActiveInHierarchy;
        _scene?.RemoveRoot(this);
        persistent.AddRoot(this);
        ApplyActivation(wasActive);
    }

    public override string ToString() => _parent == null ? Name : $"{_parent}/{Name}";

    /// <summary>
    /// Tears the subtree down from the leaves up. IsDestroyed is set only after the children and
    /// callbacks are done: set earlier, it would make the children count as inactive and miss
    /// RunDisable.
    /// </summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        // Runs backwards because each child removes itself from _children.
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].IsDestroying = true;
            _children[i].DestroyNow();
        }

        if (wasActive)
        {
            foreach (var c in _components)
            {
                c.RunDisable();
            }
        }

        foreach (var c in _components)
        {
            c.RunDestroy();
        }

        IsDestroyed = true;
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent.Touch();
        }
        else
        {
            _scene?.RemoveRoot(this);
        }

        _scene?.Touch();
    }

    /// <summary>
    /// Changes the reference only and runs no callbacks; SetParent follows it with ApplyActivation.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>Runs enable or disable callbacks below this node after its activity in the hierarchy may have changed.</summary>
    internal void ApplyActivation(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (isActive == wasActive)
        {
            return;
        }

        PropagateActivation(isActive);
    }

    internal void PropagateActivation(bool active)
    {
        // Applies to activation only: when SetActive(false) starts a deactivation here, the flag
        // is already off and the callbacks must still run.
        if (active && !_activeSelf)
        {
            return;
        }

        // Copies guard against callbacks that add or remove components and children.
        var components = _components.ToArray();
        foreach (var c in components)
        {
            if (active)
            {
                c.RunAwake();
            }

            c.RefreshEnabledState();
        }

        var children = _children.ToArray();
        foreach (var child in children)
        {
            // A child switched off by its own flag was inactive before and stays so, and its
            // subtree with it.
            if (child._activeSelf && !child.IsDestroyed)
            {
                child.PropagateActivation(active);
            }
        }
    }

    /// <summary>
    /// Takes the component off the list only; no disable or destroy callback runs from here.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Touch();
    }

    internal void Touch()
    {
        for (var n = this; n != null; n = n._parent)
        {
            n.StructureVersion++;
        }

        _scene?.Touch();
    }

    private void MarkWorldDirty()
    {
        // A clean matrix is only ever computed after its parent's, so below a dirty node every node is dirty too.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkWorldDirty();
        }
    }
}
