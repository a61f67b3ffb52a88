using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// How a renderer is shaded: a tint over the vertex colours, an emission, and named parameters that effects
/// set every frame ("_Blink", "_Preview"). A material is shared by every renderer that holds it.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _parameters = [];

    public Material(string name) => Name = name;

    public string Name { get; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Added after lighting; lit windows and lamps at night.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn with blending after the solid geometry.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the sun and ambient light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Counts changes, so that a renderer knows when merged geometry must be re-coloured.</summary>
    public int Version { get; private set; }

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name) { Tint = Tint, Emission = Emission, Transparent = Transparent, Unlit = Unlit };
        foreach (var (key, value) in _parameters)
        {
            copy._parameters[key] = value;
        }

        return copy;
    }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public float GetFloat(string name) => _parameters.TryGetValue(name, out var v) ? v.X : 0f;

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Color GetColor(string name) =>
        _parameters.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;

    public void SetVector(string name, Vector4 value)
    {
        if (_parameters.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        _parameters[name] = value;
        Version++;
    }

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public void Touch() => Version++;
}
