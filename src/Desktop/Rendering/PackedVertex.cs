using System.Numerics;
using System.Runtime.InteropServices;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// One vertex as the GPU holds it, 24 bytes where raylib's own layout takes 44: the position in floats, the normal
/// as signed bytes with a moving group's bone beside it, and the colour and the extra (emission, unlit) as bytes,
/// which is all the precision the 8-bit frame keeps of them.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct PackedVertex
{
    /// <summary>The most a normal's component is stored as; the GPU reads the byte back divided by it.</summary>
    public const float NormalScale = 127f;

    public const int Size = 24;
    public const int NormalOffset = 12;
    public const int BoneOffset = 15;
    public const int ColorOffset = 16;
    public const int ExtraOffset = 20;

    public readonly Vector3 Position;
    public readonly sbyte NormalX;
    public readonly sbyte NormalY;
    public readonly sbyte NormalZ;
    public readonly byte Bone;
    public readonly uint ColorBytes;
    public readonly uint ExtraBytes;

    public PackedVertex(Vector3 position, Vector3 normal, Color color, Vector4 extra, int bone)
    {
        if ((uint)bone > byte.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(bone), bone, "A vertex names one of at most 256 bones.");
        }

        Position = position;
        NormalX = ToSigned(normal.X);
        NormalY = ToSigned(normal.Y);
        NormalZ = ToSigned(normal.Z);
        Bone = (byte)bone;
        ColorBytes = Pack(color.R, color.G, color.B, color.A);
        ExtraBytes = Pack(extra.X, extra.Y, extra.Z, extra.W);
    }

    /// <summary>The normal as the GPU reads it back.</summary>
    public Vector3 ReadNormal => new(FromSigned(NormalX), FromSigned(NormalY), FromSigned(NormalZ));

    public Color ReadColor => Unpack(ColorBytes);

    /// <summary>The extra as the GPU reads it back: emission in x, y, z and unlit in w.</summary>
    public Vector4 ReadExtra => Unpack(ExtraBytes).ToVector4();

    private static sbyte ToSigned(float v) => (sbyte)Math.Clamp((int)MathF.Round(v * NormalScale), -127, 127);

    private static float FromSigned(sbyte v) => Math.Max(v / NormalScale, -1f);

    // Bytes in memory order r, g, b, a, as the GPU reads four unsigned bytes.
    private static uint Pack(float r, float g, float b, float a)
    {
        var (br, bg, bb, ba) = new Color(r, g, b, a).ToBytes();
        return br | ((uint)bg << 8) | ((uint)bb << 16) | ((uint)ba << 24);
    }

    private static Color Unpack(uint v) => Color.FromBytes((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
}
