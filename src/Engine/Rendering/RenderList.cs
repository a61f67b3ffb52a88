using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// What the loaded scenes ask to draw: static renderers merged per batch group, and the renderers drawn one by
/// one (moving ones outside any animated node, and those whose material is see-through, blinking or previewed),
/// and the moving renderers below each animated node gathered into a <see cref="MovingBatch"/>. The scenes are
/// walked again only after a structural change, and then only into the subtrees whose structure changed: the others
/// list again what they listed in the last walk. A group merges again only when it changed itself.
/// </summary>
public sealed class RenderList
{
    /// <summary>Nodes a subtree must span for a walk to remember what it listed, so that the next walk can list it again unwalked.</summary>
    private const int RememberedNodes = 16;

    /// <summary>Groups merged side by side before their chunks are handed over.</summary>
    private static readonly int WaveSize = Math.Clamp(Environment.ProcessorCount, 1, 6);

    private readonly Dictionary<Node, StaticBatch> _byNode = [];
    private readonly List<StaticBatch> _batches = [];
    private readonly Dictionary<Node, MovingBatch> _movingByNode = [];
    private readonly List<MovingBatch> _movingBatches = [];
    private readonly List<MeshRenderer> _moving = [];
    private readonly List<MeshRenderer> _singles = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<int> _sceneVersions = [];
    private readonly List<Scene> _scenes = [];
    private readonly List<Node> _retired = [];
    private readonly Dictionary<Node, WalkedSubtree> _walked = [];
    private readonly List<WalkStep> _steps = [];
    private readonly List<StaticBatch> _staticMerges = [];
    private readonly List<MovingBatch> _movingMerges = [];
    private readonly Action<StaticBatch> _mergeStatic = static batch => batch.Merge();
    private readonly Action<MovingBatch> _buildMoving = static batch => batch.Build();
    private readonly Comparison<StaticBatch> _largestFirst = static (a, b) => b.MemberVertices().CompareTo(a.MemberVertices());
    private bool _singlesDirty = true;

    // Nodes visited so far in the current walk, counting those of subtrees listed again from the last one.
    private int _visited;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>The moving renderers of each animated node, drawn a group at a time.</summary>
    public IReadOnlyList<MovingBatch> MovingBatches => _movingBatches;

    /// <summary>Renderers drawn alone; check <see cref="Component.IsActiveAndEnabled"/> when drawing.</summary>
    public IReadOnlyList<MeshRenderer> Singles => _singles;

    /// <summary>Particle systems of the loaded scenes; check <see cref="Component.IsActiveAndEnabled"/> when drawing.</summary>
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Counts walks of the scenes; a batch missing after a walk is gone and its GPU copy may be freed.</summary>
    public int WalkCount { get; private set; }

    /// <summary>
    /// Brings the lists up to date with the loaded scenes; returns how many groups merged again. Whoever draws may
    /// take each group as soon as it has merged (<paramref name="merged"/>, <paramref name="movingMerged"/>) and let
    /// its chunks go, so that a whole campus never waits in memory in two copies.
    /// </summary>
    public int Refresh(Action<StaticBatch>? merged = null, Action<MovingBatch>? movingMerged = null)
    {
        if (ScenesChanged())
        {
            Walk();
        }

        _staticMerges.Clear();
        foreach (var batch in _batches)
        {
            if (batch.NeedsMerge())
            {
                _staticMerges.Add(batch);
            }
        }

        _movingMerges.Clear();
        foreach (var batch in _movingBatches)
        {
            if (batch.NeedsBuild())
            {
                _movingMerges.Add(batch);
            }
        }

        // Whatever a static group's members sit under is worked out here, so that the merges below meet only
        // their own nodes; the moving groups build in mesh space and read no node at all. The largest groups go
        // first, so that they share the first wave instead of each holding up one of their own.
        foreach (var batch in _staticMerges)
        {
            _ = batch.Node.LocalToWorld;
        }

        if (_staticMerges.Count > 1)
        {
            _staticMerges.Sort(_largestFirst);
        }

        InWaves(_staticMerges, _mergeStatic, merged);
        InWaves(_movingMerges, _buildMoving, movingMerged);
        var merges = _staticMerges.Count + _movingMerges.Count;
        if (merges > 0 || _singlesDirty)
        {
            RebuildSingles();
        }

        return merges;
    }

    /// <summary>
    /// Merges the groups a wave at a time, the groups of a wave side by side on the thread pool, and hands each wave
    /// over before the next one merges: a campus loading merges on several cores, while no more than a wave of groups
    /// waits in memory in two copies.
    /// </summary>
    private static void InWaves<T>(List<T> batches, Action<T> merge, Action<T>? merged)
    {
        for (var start = 0; start < batches.Count; start += WaveSize)
        {
            var end = Math.Min(batches.Count, start + WaveSize);
            if (end - start == 1)
            {
                merge(batches[start]);
            }
            else
            {
                Parallel.For(start, end, i => merge(batches[i]));
            }

            for (var i = start; i < end; i++)
            {
                merged?.Invoke(batches[i]);
            }
        }
    }

    public bool Contains(StaticBatch batch) => _byNode.TryGetValue(batch.Node, out var own) && own == batch;

    public bool Contains(MovingBatch batch) => _movingByNode.TryGetValue(batch.Node, out var own) && own == batch;

    private bool ScenesChanged()
    {
        var index = 0;
        var changed = !Matches(SceneManager.Persistent, ref index);
        foreach (var scene in SceneManager.LoadedScenes)
        {
            changed |= !Matches(scene, ref index);
        }

        changed |= index != _scenes.Count;
        return changed;
    }

    private bool Matches(Scene scene, ref int index)
    {
        var same = index < _scenes.Count && _scenes[index] == scene && _sceneVersions[index] == scene.Version;
        index++;
        return same;
    }

    private void Walk()
    {
        WalkCount++;
        _steps.Clear();
        _visited = 0;
        _scenes.Clear();
        _sceneVersions.Clear();
        _moving.Clear();
        _particles.Clear();
        _batches.Clear();
        _movingBatches.Clear();
        foreach (var batch in _byNode.Values)
        {
            batch.Seen = false;
        }

        foreach (var batch in _movingByNode.Values)
        {
            batch.Seen = false;
        }

        WalkScene(SceneManager.Persistent);
        foreach (var scene in SceneManager.LoadedScenes)
        {
            WalkScene(scene);
        }

        foreach (var (node, batch) in _byNode)
        {
            if (!batch.Seen)
            {
                _retired.Add(node);
            }
        }

        foreach (var node in _retired)
        {
            _byNode.Remove(node);
        }

        _retired.Clear();
        foreach (var (node, batch) in _movingByNode)
        {
            if (!batch.Seen)
            {
                _retired.Add(node);
            }
        }

        foreach (var node in _retired)
        {
            _movingByNode.Remove(node);
        }

        _retired.Clear();
        foreach (var (node, walked) in _walked)
        {
            if (walked.Walk != WalkCount)
            {
                _retired.Add(node);
            }
        }

        foreach (var node in _retired)
        {
            _walked.Remove(node);
        }

        _retired.Clear();
        _singlesDirty = true;
    }

    private void WalkScene(Scene scene)
    {
        _scenes.Add(scene);
        _sceneVersions.Add(scene.Version);
        if (!scene.IsActivated)
        {
            return;
        }

        foreach (var root in scene.Roots)
        {
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                WalkNode(root, root, null, null);
            }
        }
    }

    /// <summary>
    /// Lists what a node and the nodes below it draw, under the static and moving groups it inherits. A subtree whose
    /// structure has not changed since the last walk, under the same root and groups, lists again what it listed then.
    /// </summary>
    private void WalkNode(Node node, Node root, StaticBatch? group, MovingBatch? moving)
    {
        if (_walked.TryGetValue(node, out var walked) && walked.Matches(node, root, group, moving))
        {
            walked.Walk = WalkCount;
            _visited += walked.Nodes;
            foreach (var step in walked.Steps)
            {
                Take(step);
            }

            return;
        }

        var firstStep = _steps.Count;
        var firstVisit = _visited++;
        var inherited = (group, moving);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BatchGroup { IsActiveAndEnabled: true })
            {
                group = BatchFor(node);
                Take(new WalkStep(WalkStepKind.StaticGroup, group, null));
            }
            else if (components[i] is Animator)
            {
                moving = MovingBatchFor(node);
                Take(new WalkStep(WalkStepKind.MovingGroup, moving, null));
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem particles)
            {
                Take(new WalkStep(WalkStepKind.Particles, particles, null));
                continue;
            }

            if (components[i] is not MeshRenderer { IsActiveAndEnabled: true } renderer)
            {
                continue;
            }

            if (renderer.IsStatic)
            {
                if (group == null)
                {
                    group = BatchFor(root);
                    Take(new WalkStep(WalkStepKind.StaticGroup, group, null));
                }

                Take(new WalkStep(WalkStepKind.Static, group, renderer));
            }
            else
            {
                Take(new WalkStep(moving != null ? WalkStepKind.Moving : WalkStepKind.Single, moving, renderer));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                WalkNode(child, root, group, moving);
            }
        }

        if (_visited - firstVisit >= RememberedNodes)
        {
            Remember(node, root, inherited, firstStep, _visited - firstVisit);
        }
    }

    private void Remember(Node node, Node root, (StaticBatch? Group, MovingBatch? Moving) inherited, int firstStep, int nodes)
    {
        if (!_walked.TryGetValue(node, out var walked))
        {
            walked = new WalkedSubtree();
            _walked[node] = walked;
        }

        walked.Version = node.StructureVersion;
        walked.Root = root;
        walked.Group = inherited.Group;
        walked.Moving = inherited.Moving;
        walked.Nodes = nodes;
        walked.Walk = WalkCount;
        walked.Steps.Clear();
        for (var i = firstStep; i < _steps.Count; i++)
        {
            walked.Steps.Add(_steps[i]);
        }
    }

    /// <summary>Does what one step of a walk found, and writes it down for the subtrees being walked around it.</summary>
    private void Take(in WalkStep step)
    {
        _steps.Add(step);
        switch (step.Kind)
        {
            case WalkStepKind.StaticGroup:
                var batch = (StaticBatch)step.Target!;
                if (!batch.Seen)
                {
                    batch.BeginCollect();
                    _batches.Add(batch);
                }

                break;
            case WalkStepKind.MovingGroup:
                var moving = (MovingBatch)step.Target!;
                if (!moving.Seen)
                {
                    moving.BeginCollect();
                    _movingBatches.Add(moving);
                }

                break;
            case WalkStepKind.Static:
                ((StaticBatch)step.Target!).Add(step.Renderer!);
                break;
            case WalkStepKind.Moving:
                ((MovingBatch)step.Target!).Add(step.Renderer!);
                break;
            case WalkStepKind.Single:
                _moving.Add(step.Renderer!);
                break;
            case WalkStepKind.Particles:
                _particles.Add((ParticleSystem)step.Target!);
                break;
        }
    }

    private StaticBatch BatchFor(Node node)
    {
        if (!_byNode.TryGetValue(node, out var batch))
        {
            batch = new StaticBatch(node);
            _byNode[node] = batch;
        }

        return batch;
    }

    private MovingBatch MovingBatchFor(Node node)
    {
        if (!_movingByNode.TryGetValue(node, out var batch))
        {
            batch = new MovingBatch(node);
            _movingByNode[node] = batch;
        }

        return batch;
    }

    private void RebuildSingles()
    {
        _singlesDirty = false;
        _singles.Clear();
        _singles.AddRange(_moving);
        foreach (var batch in _batches)
        {
            for (var i = 0; i < batch.Loose.Count; i++)
            {
                _singles.Add(batch.Loose[i]);
            }
        }

        foreach (var batch in _movingBatches)
        {
            for (var i = 0; i < batch.Loose.Count; i++)
            {
                _singles.Add(batch.Loose[i]);
            }
        }
    }

    private enum WalkStepKind
    {
        StaticGroup,
        MovingGroup,
        Static,
        Moving,
        Single,
        Particles,
    }

    /// <summary>
    /// One thing a walk found: a group seen (<see cref="Target"/> the batch), a renderer for a group or drawn alone,
    /// or a particle system (<see cref="Target"/> the system).
    /// </summary>
    private readonly record struct WalkStep(WalkStepKind Kind, object? Target, MeshRenderer? Renderer);

    /// <summary>What the last walk listed below a node, and what that depended on.</summary>
    private sealed class WalkedSubtree
    {
        public List<WalkStep> Steps { get; } = [];

        public int Version { get; set; }

        public Node? Root { get; set; }

        public StaticBatch? Group { get; set; }

        public MovingBatch? Moving { get; set; }

        public int Nodes { get; set; }

        /// <summary>The last walk that listed the subtree, walked or again from here.</summary>
        public int Walk { get; set; }

        public bool Matches(Node node, Node root, StaticBatch? group, MovingBatch? moving) =>
            Version == node.StructureVersion && Root == root && Group == group && Moving == moving;
    }
}
