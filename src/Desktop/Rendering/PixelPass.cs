using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Shaders that work pixel by pixel over rectangles of the frame: their vertex stage only places the rectangle, and
/// their pixel stage reads each pixel's own place from <c>gl_FragCoord</c>.
/// </summary>
internal static class PixelPass
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Compiles a pass from its pixel stage; <paramref name="what"/> names it if the driver refuses it.</summary>
    public static Shader Load(string fragmentSource, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {what} shader did not compile; the GL driver must offer GLSL 330.");
        }

        return shader;
    }
}
