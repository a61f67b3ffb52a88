using System.Numerics;
using MovingBatch = Quadrangle.Engine.Rendering.MovingBatch;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The one lit shader of the world: vertex colour times tint, a sun, a sky and ground ambient, emission, night glow,
/// blink and preview. Its rigid form places moving groups by their bones and takes the light alone.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    /// <summary>Vectors sent for each bone of a moving group: three columns placing positions, three turning normals.</summary>
    public const int VectorsPerBone = 6;

    // Lighting is worked out per vertex. Every face of the kit is flat, so its three corners share a normal and
    // the light across it comes out as it would per pixel; the software rasteriser, whose cost is the pixels and
    // the values it interpolates over them, is left with a multiply-add. Only the seat, which bends with height
    // up a tall wall, stays per pixel.
    private const string LightSource = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 sky;
        const vec3 groundBounce = vec3(0.80, 0.76, 0.66);
        // The light that falls on a face turned along the unit normal n: the sun and the sky above the ground.
        vec3 lightOn(vec3 n)
        {
            float facing = dot(n, -sunDirection);
            float sun = smoothstep(-0.2, 0.7, facing) * 0.42 + max(facing, 0.0) * 0.18;
            float up = n.y * 0.5 + 0.5;
            return ambient * 0.95 * mix(groundBounce, mix(vec3(1.0), sky * 1.25, 0.25), up) + sunColor * sun;
        }
        """;

    // Things close to the ground sit a touch darker, which seats them on it.
    private const string SeatSource = """
        float seatAt(float height)
        {
            return mix(0.86, 1.0, smoothstep(0.0, 1.2, height));
        }
        """;

    private const string ShadeSource = """
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 nightGlow;
        uniform float night;
        uniform float unlit;
        uniform float blink;
        uniform float preview;
        out vec4 fragShaded;
        out vec3 fragPlain;
        out float fragHeight;
        const vec3 previewGreen = vec3(0.35, 1.0, 0.45);
        // The lit share of the colour goes out apart from the share no light touches, so that the pixel stage
        // seats the first alone: colour = shaded * seat + plain.
        void shade(vec3 normal, vec4 color, vec4 extra, float height)
        {
            vec4 base = color * tint;
            float flatness = max(unlit, extra.w);
            vec3 shaded = base.rgb * lightOn(normalize(normal)) * (1.0 - flatness);
            vec3 plain = base.rgb * flatness + emission + extra.rgb + base.rgb * nightGlow * night;
            float white = clamp(blink, 0.0, 1.0);
            shaded *= 1.0 - white;
            plain = plain * (1.0 - white) + white;
            float alpha = base.a;
            if (preview > 0.0)
            {
                shaded *= 0.3;
                plain = plain * 0.3 + previewGreen * 0.7;
                alpha = clamp(preview, 0.0, 1.0);
            }
            fragShaded = vec4(shaded, alpha);
            fragPlain = plain;
            fragHeight = height;
        }
        """;

    private static readonly string VertexSource = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        {{LightSource}}
        {{ShadeSource}}
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            shade((matNormal * vec4(vertexNormal, 0.0)).xyz, vertexColor, vertexTangent, world.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = $$"""
        #version 330
        in vec4 fragShaded;
        in vec3 fragPlain;
        in float fragHeight;
        out vec4 finalColor;
        {{SeatSource}}
        void main()
        {
            finalColor = vec4(fragShaded.rgb * seatAt(fragHeight) + fragPlain, fragShaded.a);
        }
        """;

    // A moving group's vertices carry their bone in the first texture coordinate; its draws come with the model
    // matrix left at identity, so the bone's world matrix alone places them. Its colours, emission and unlit share
    // were baked into the vertices when the group was built, and whatever tints, blinks or previews is drawn
    // alone, so the program has no surface to apply. It is the world's busiest by far, a few hundred draws of
    // people a frame, and the software rasteriser pays for every instruction at every vertex: the seat is worked
    // out here too, which a person's small boxes cannot tell from the pixel stage's.
    private static string RigidVertexSource(bool byLastCorner) => RigidVertexSource(
        byLastCorner ? LastCornerOutputs : "out vec4 fragColor;",
        byLastCorner ? LastCornerWrite : "fragColor = vec4(shaded * seatAt(world.y) + plain, vertexColor.a);");

    private static string RigidVertexSource(string outputs, string write) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec4 bones[{{MovingBatch.MaxBones * VectorsPerBone}}];
        {{outputs}}
        {{LightSource}}
        {{SeatSource}}
        void main()
        {
            int b = int(vertexTexCoord.x + 0.5) * {{VectorsPerBone}};
            vec4 p = vec4(vertexPosition, 1.0);
            vec4 world = vec4(dot(bones[b], p), dot(bones[b + 1], p), dot(bones[b + 2], p), 1.0);
            vec3 normal = vec3(dot(bones[b + 3].xyz, vertexNormal), dot(bones[b + 4].xyz, vertexNormal), dot(bones[b + 5].xyz, vertexNormal));
            float flatness = vertexTangent.w;
            vec3 shaded = vertexColor.rgb * lightOn(normalize(normal)) * (1.0 - flatness);
            vec3 plain = vertexColor.rgb * flatness + vertexTangent.rgb;
            {{write}}
            gl_Position = mvp * world;
        }
        """;

    // Where the corners of flat faces are shared, the light comes from each triangle's last corner, whose normal is
    // its face's; only the seat, which goes with height, is carried across the face.
    private const string LastCornerOutputs = """
        flat out vec4 fragLit;
        flat out vec3 fragPlain;
        out float fragSeat;
        """;

    private const string LastCornerWrite = """
        fragLit = vec4(shaded, vertexColor.a);
        fragPlain = plain;
        fragSeat = seatAt(world.y);
        """;

    private const string RigidFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string LastCornerFragmentSource = """
        #version 330
        flat in vec4 fragLit;
        flat in vec3 fragPlain;
        in float fragSeat;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragLit.rgb * fragSeat + fragPlain, fragLit.a);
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
    private readonly bool _rigid;

    /// <summary>
    /// Compiles the shader; a rigid one places moving groups by their bones (<see cref="SetBones"/>), and one that is
    /// also lit <paramref name="byLastCorner"/> draws meshes whose flat faces share their corners (see
    /// <see cref="Quadrangle.Engine.Rendering.SharedCorners"/>).
    /// </summary>
    public WorldShader(bool rigid = false, bool byLastCorner = false)
    {
        Shader = !rigid ? Raylib.LoadShaderFromMemory(VertexSource, FragmentSource)
            : Raylib.LoadShaderFromMemory(RigidVertexSource(byLastCorner), byLastCorner ? LastCornerFragmentSource : RigidFragmentSource);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The world shader did not compile; the GL driver must offer GLSL 330.");
        }

        _rigid = rigid;
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _sky = Raylib.GetShaderLocation(Shader, "sky");
        if (rigid)
        {
            _bones = Raylib.GetShaderLocation(Shader, "bones");
        }
        else
        {
            _tint = Raylib.GetShaderLocation(Shader, "tint");
            _emission = Raylib.GetShaderLocation(Shader, "emission");
            _nightGlow = Raylib.GetShaderLocation(Shader, "nightGlow");
            _night = Raylib.GetShaderLocation(Shader, "night");
            _unlit = Raylib.GetShaderLocation(Shader, "unlit");
            _blink = Raylib.GetShaderLocation(Shader, "blink");
            _preview = Raylib.GetShaderLocation(Shader, "preview");
        }

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A raylib material that carries the shader into DrawMesh; its own colours stay white.</summary>
    public Material Material;

    /// <summary>Sets the light; the rigid form leaves out the night, since whatever glows after dark is drawn alone.</summary>
    public void SetLighting(Vector3 sunDirection, EngineColor sun, EngineColor ambient, EngineColor sky, float night)
    {
        if (!_rigid)
        {
            Raylib.SetShaderValue(Shader, _night, night, ShaderUniformDataType.Float);
        }

        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, Rgb(sun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sky, Rgb(sky), ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the surface of the next draws; the rigid form has none.</summary>
    public void SetSurface(EngineColor tint, EngineColor emission, bool unlit, float blink, float preview, EngineColor nightGlow)
    {
        if (_rigid)
        {
            throw new InvalidOperationException("Moving groups carry their surface in their vertices.");
        }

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
