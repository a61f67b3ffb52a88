using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>Every room kind's floor pattern reads as lines, not dots, at the zoom a player mostly sees.</summary>
public sealed class FloorPatternTests
{
    /// <summary>The lowest window the interface is laid out for.</summary>
    private const float WindowHeight = 600f;

    private const float FloorTop = 0.25f;

    /// <summary>The campus camera is turned 45° about the vertical, so a line along either ground axis crosses a row of pixels over √2 times its width.</summary>
    private static readonly float RowCrossing = MathF.Sqrt(2f);

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var kind in RoomKinds.All)
        {
            kinds.Add(kind.Id.ToString());
        }

        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_line_of_a_floor_covers_a_pixel_in_every_row_of_the_screen_it_crosses(string id)
    {
        var kind = RoomKinds.All.First(k => k.Id.ToString() == id);
        var b = new MeshBuilder();
        FloorPatterns.Lay(b, kind.Look, RoomKinds.Layout(kind.Id).Size, Vector3.Zero, FloorTop);
        var mesh = b.ToMesh("Floor");
        var unitsPerPixel = CampusScenes.OpeningZoom * 2f / WindowHeight;

        Assert.NotEqual(0, mesh.TriangleCount);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var c = mesh.Positions[mesh.Indices[t + 1]];
            var d = mesh.Positions[mesh.Indices[t + 2]];
            if (mesh.Normals[mesh.Indices[t]].Y < 0.99f)
            {
                continue;
            }

            // The top of a box is two triangles, each as wide and deep as the box; a turned one is wider still.
            var width = MathF.Max(a.X, MathF.Max(c.X, d.X)) - MathF.Min(a.X, MathF.Min(c.X, d.X));
            var depth = MathF.Max(a.Z, MathF.Max(c.Z, d.Z)) - MathF.Min(a.Z, MathF.Min(c.Z, d.Z));
            Assert.True(
                MathF.Min(width, depth) * RowCrossing / unitsPerPixel >= 1f,
                $"{id}: a line {MathF.Min(width, depth):0.###} wide at {a}");
        }
    }
}
