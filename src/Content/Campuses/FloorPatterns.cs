using System.Numerics;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>Lays a room's floor pattern over its floor slab: planks, tiles, a checkerboard, a bordered carpet or concrete joints.</summary>
internal static class FloorPatterns
{
    private const float Lift = 0.005f;

    /// <summary>
    /// Width of the joints between planks, tiles and slabs. A line under a pixel wide across breaks up into dots;
    /// this one stays a pixel across at the campus camera's usual zoom in windows down to 600 pixels high.
    /// </summary>
    private const float Joint = 0.15f;

    /// <summary>
    /// How far a joint's colour goes from the floor's towards the line colour: the wide joint, that much paler,
    /// darkens the floor no more than a fine line of the full colour would.
    /// </summary>
    private const float JointShade = 0.4f;

    private const float Tile = 2f;
    private const float Plank = 1.2f;
    private const float PlankLength = 4.8f;
    private const float Slab = 5f;

    public static void Lay(MeshBuilder b, RoomLook look, Vector2 size, Vector3 center, float floorTop)
    {
        var y = floorTop + Lift;
        var joint = Color.Lerp(look.Floor, look.FloorLine, JointShade);
        var min = new Vector2(center.X - (size.X / 2f) + 0.2f, center.Z - (size.Y / 2f) + 0.2f);
        var max = new Vector2(center.X + (size.X / 2f) - 0.2f, center.Z + (size.Y / 2f) - 0.2f);
        switch (look.Pattern)
        {
            case FloorPattern.Planks:
                Planks(b, joint, min, max, y);
                break;
            case FloorPattern.Tiles:
                Grid(b, joint, min, max, y, Tile);
                break;
            case FloorPattern.Checker:
                Checker(b, look.FloorLine, min, max, y);
                break;
            case FloorPattern.Carpet:
                Border(b, look.FloorLine, min, max, y);
                break;
            default:
                Grid(b, joint, min, max, y, Slab);
                break;
        }
    }

    private static void Planks(MeshBuilder b, Color line, Vector2 min, Vector2 max, float y)
    {
        var row = 0;
        for (var x = min.X + Plank; x < max.X; x += Plank)
        {
            b.Box(new Vector3(x, y, (min.Y + max.Y) / 2f), new Vector3(Joint, 0.01f, max.Y - min.Y), line);
            // Butt joints staggered from one plank row to the next.
            for (var z = min.Y + ((row++ % 3) * PlankLength / 3f) + PlankLength; z < max.Y - 0.5f; z += PlankLength)
            {
                b.Box(new Vector3(x - (Plank / 2f), y, z), new Vector3(Plank, 0.01f, Joint), line);
            }
        }
    }

    private static void Grid(MeshBuilder b, Color line, Vector2 min, Vector2 max, float y, float step)
    {
        for (var x = min.X + step; x < max.X; x += step)
        {
            b.Box(new Vector3(x, y, (min.Y + max.Y) / 2f), new Vector3(Joint, 0.01f, max.Y - min.Y), line);
        }

        for (var z = min.Y + step; z < max.Y; z += step)
        {
            b.Box(new Vector3((min.X + max.X) / 2f, y, z), new Vector3(max.X - min.X, 0.01f, Joint), line);
        }
    }

    private static void Checker(MeshBuilder b, Color line, Vector2 min, Vector2 max, float y)
    {
        var i = 0;
        for (var x = min.X; x < max.X - 0.05f; x += Tile, i++)
        {
            var j = 0;
            for (var z = min.Y; z < max.Y - 0.05f; z += Tile, j++)
            {
                if ((i + j) % 2 == 0)
                {
                    var w = MathF.Min(Tile, max.X - x);
                    var d = MathF.Min(Tile, max.Y - z);
                    b.Box(new Vector3(x + (w / 2f), y, z + (d / 2f)), new Vector3(w, 0.01f, d), line);
                }
            }
        }
    }

    private static void Border(MeshBuilder b, Color line, Vector2 min, Vector2 max, float y)
    {
        const float Band = 0.8f;
        var w = max.X - min.X;
        var d = max.Y - min.Y;
        var cx = (min.X + max.X) / 2f;
        var cz = (min.Y + max.Y) / 2f;
        b.Box(new Vector3(cx, y, min.Y + (Band / 2f)), new Vector3(w, 0.01f, Band), line);
        b.Box(new Vector3(cx, y, max.Y - (Band / 2f)), new Vector3(w, 0.01f, Band), line);
        b.Box(new Vector3(min.X + (Band / 2f), y, cz), new Vector3(Band, 0.01f, d), line);
        b.Box(new Vector3(max.X - (Band / 2f), y, cz), new Vector3(Band, 0.01f, d), line);
        // A faint diamond weave in the field.
        for (var x = min.X + 2f; x < max.X - 1.5f; x += 2.5f)
        {
            for (var z = min.Y + 2f; z < max.Y - 1.5f; z += 2.5f)
            {
                var m = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, y, z);
                b.Box(new Vector3(0.35f, 0.01f, 0.35f), line, m);
            }
        }
    }
}
