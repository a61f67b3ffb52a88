namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The materials whose looks a merged mesh has baked into its vertices, so that the mesh is merged again only when
/// one of those looks really changed (and not for every parameter an effect sets).
/// </summary>
internal sealed class MaterialWatch
{
    private readonly List<MaterialState> _materials = [];

    public void Clear() => _materials.Clear();

    public void Track(Material material)
    {
        foreach (var state in _materials)
        {
            if (state.Material == material)
            {
                return;
            }
        }

        _materials.Add(new MaterialState(material, material.Version, MaterialLook.Of(material)));
    }

    /// <summary>Whether a tracked material's baked look differs from when it was tracked; notes the new looks.</summary>
    public bool Changed()
    {
        var changed = false;
        for (var i = 0; i < _materials.Count; i++)
        {
            var state = _materials[i];
            if (state.Material.Version == state.Version)
            {
                continue;
            }

            var look = MaterialLook.Of(state.Material);
            changed |= look != state.Look;
            _materials[i] = new MaterialState(state.Material, state.Material.Version, look);
        }

        return changed;
    }

    private readonly record struct MaterialState(Material Material, int Version, MaterialLook Look);

    /// <summary>What of a material is baked into merged vertices, plus whether it takes its renderer out of the merge.</summary>
    private readonly record struct MaterialLook(Color Tint, Color Emission, bool Unlit, bool Alone)
    {
        public static MaterialLook Of(Material m) => new(m.Tint, m.Emission, m.Unlit, StaticBatch.DrawsAlone(m));
    }
}
