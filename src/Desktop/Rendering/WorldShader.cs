using System.Numerics;
using MovingBatch = Quadrangle.Engine.Rendering.MovingBatch;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>The one lit shader of the world: vertex colour times tint, a sun, a sky and ground ambient, emission, night glow, blink and preview.</summary>
internal sealed class WorldShader : IDisposable
{
    /// <summary>Vectors sent for each bone of a moving group: three columns placing positions, three turning normals.</summary>
    public const int VectorsPerBone = 6;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragExtra;
        out float fragHeight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragExtra = vertexTangent;
            fragHeight = world.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A moving group's vertices carry their bone in the first texture coordinate; its draws come with the model
    // matrix left at identity, so the bone's world matrix alone places them. A program of its own keeps the
    // software rasteriser from paying for both ways in every other draw.
    private static readonly string RigidVertexSource = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec4 bones[{{MovingBatch.MaxBones * VectorsPerBone}}];
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragExtra;
        out float fragHeight;
        void main()
        {
            int b = int(vertexTexCoord.x + 0.5) * {{VectorsPerBone}};
            vec4 p = vec4(vertexPosition, 1.0);
            vec4 world = vec4(dot(bones[b], p), dot(bones[b + 1], p), dot(bones[b + 2], p), 1.0);
            fragNormal = vec3(dot(bones[b + 3].xyz, vertexNormal), dot(bones[b + 4].xyz, vertexNormal), dot(bones[b + 5].xyz, vertexNormal));
            fragColor = vertexColor;
            fragExtra = vertexTangent;
            fragHeight = world.y;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragExtra;
        in float fragHeight;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 nightGlow;
        uniform float night;
        uniform float unlit;
        uniform float blink;
        uniform float preview;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 sky;
        out vec4 finalColor;
        const vec3 previewGreen = vec3(0.35, 1.0, 0.45);
        const vec3 groundBounce = vec3(0.80, 0.76, 0.66);
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 base = fragColor * tint;
            float facing = dot(n, -sunDirection);
            float sun = smoothstep(-0.2, 0.7, facing) * 0.42 + max(facing, 0.0) * 0.18;
            float up = n.y * 0.5 + 0.5;
            vec3 hemisphere = ambient * 0.95 * mix(groundBounce, mix(vec3(1.0), sky * 1.25, 0.25), up);
            // Things close to the ground sit a touch darker, which seats them on it.
            float seat = mix(0.86, 1.0, smoothstep(0.0, 1.2, fragHeight));
            vec3 lit = base.rgb * (hemisphere + sunColor * sun) * seat;
            float plain = max(unlit, fragExtra.w);
            vec3 color = mix(lit, base.rgb, plain) + emission + fragExtra.rgb + base.rgb * nightGlow * night;
            color = mix(color, vec3(1.0), clamp(blink, 0.0, 1.0));
            float alpha = base.a;
            if (preview > 0.0)
            {
                color = mix(color, previewGreen, 0.7);
                alpha = clamp(preview, 0.0, 1.0);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    private readonly int _tint;
    private readonly int _emission;
    private readonly int _nightGlow;
    private readonly int _night;
    private readonly int _unlit;
    private readonly int _blink;
    private readonly int _preview;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _sky;
    private readonly int _bones;

    /// <summary>Compiles the shader; a rigid one places moving groups by their bones (<see cref="SetBones"/>).</summary>
    public WorldShader(bool rigid = false)
    {
        Shader = Raylib.LoadShaderFromMemory(rigid ? RigidVertexSource : VertexSource, FragmentSource);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The world shader did not compile; the GL driver must offer GLSL 330.");
        }

        _tint = Raylib.GetShaderLocation(Shader, "tint");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _nightGlow = Raylib.GetShaderLocation(Shader, "nightGlow");
        _night = Raylib.GetShaderLocation(Shader, "night");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _blink = Raylib.GetShaderLocation(Shader, "blink");
        _preview = Raylib.GetShaderLocation(Shader, "preview");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _sky = Raylib.GetShaderLocation(Shader, "sky");
        _bones = Raylib.GetShaderLocation(Shader, "bones");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A raylib material that carries the shader into DrawMesh; its own colours stay white.</summary>
    public Material Material;

    public void SetLighting(Vector3 sunDirection, EngineColor sun, EngineColor ambient, EngineColor sky, float night)
    {
        Raylib.SetShaderValue(Shader, _night, night, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, Rgb(sun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sky, Rgb(sky), ShaderUniformDataType.Vec3);
    }

    public void SetSurface(EngineColor tint, EngineColor emission, bool unlit, float blink, float preview, EngineColor nightGlow)
    {
        Raylib.SetShaderValue(Shader, _nightGlow, Rgb(nightGlow), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _tint, tint.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, Rgb(emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _blink, blink, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _preview, preview, ShaderUniformDataType.Float);
    }

    /// <summary>Sends the bones of the next moving-group draw, <see cref="VectorsPerBone"/> vectors each.</summary>
    public void SetBones(ReadOnlySpan<Vector4> vectors)
    {
        unsafe
        {
            fixed (Vector4* data = vectors)
            {
                Raylib.SetShaderValueV(Shader, _bones, data, ShaderUniformDataType.Vec4, vectors.Length);
            }
        }
    }

    public void Dispose()
    {
        // The default material's texture is raylib's shared one, so only the shader and the map array are freed.
        Raylib.UnloadShader(Shader);
        unsafe
        {
            Raylib.MemFree(Material.Maps);
        }
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
