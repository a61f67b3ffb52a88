using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// What the loaded scenes ask to draw: static renderers merged per batch group, and the renderers drawn one by
/// one (moving ones outside any animated node, and those whose material is see-through, blinking or previewed),
/// and the moving renderers below each animated node gathered into a <see cref="MovingBatch"/>. The scenes are
/// walked again only after a structural change; a group merges again only when it changed itself.
/// </summary>
public sealed class RenderList
{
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
    private readonly List<StaticBatch> _staticMerges = [];
    private readonly List<MovingBatch> _movingMerges = [];
    private readonly Action<StaticBatch> _mergeStatic = static batch => batch.Merge();
    private readonly Action<MovingBatch> _buildMoving = static batch => batch.Build();
    private readonly Comparison<StaticBatch> _largestFirst = static (a, b) => b.MemberVertices().CompareTo(a.MemberVertices());
    private bool _singlesDirty = true;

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
                WalkNode(root, null, null);
            }
        }
    }

    private void WalkNode(Node node, StaticBatch? group, MovingBatch? moving)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BatchGroup { IsActiveAndEnabled: true })
            {
                group = BatchFor(node);
            }
            else if (components[i] is Animator)
            {
                moving = MovingBatchFor(node);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem particles)
            {
                _particles.Add(particles);
                continue;
            }

            if (components[i] is not MeshRenderer { IsActiveAndEnabled: true } renderer)
            {
                continue;
            }

            if (renderer.IsStatic)
            {
                (group ??= BatchFor(RootOf(node))).Add(renderer);
            }
            else if (moving != null)
            {
                moving.Add(renderer);
            }
            else
            {
                _moving.Add(renderer);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                WalkNode(child, group, moving);
            }
        }
    }

    private StaticBatch BatchFor(Node node)
    {
        if (!_byNode.TryGetValue(node, out var batch))
        {
            batch = new StaticBatch(node);
            _byNode[node] = batch;
        }

        if (!batch.Seen)
        {
            batch.BeginCollect();
            _batches.Add(batch);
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

        if (!batch.Seen)
        {
            batch.BeginCollect();
            _movingBatches.Add(batch);
        }

        return batch;
    }

    private static Node RootOf(Node node)
    {
        while (node.Parent != null)
        {
            node = node.Parent;
        }

        return node;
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
}
