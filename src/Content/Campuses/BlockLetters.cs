/*
 * Turns a text into small boxes in a caller's mesh, as raised lettering on a flat face. Lay finds
 * each character in a table of five-by-five bitmaps and adds one box for each '#'. It holds no
 * state between calls, so the builder passed in decides which mesh and material the letters share.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>Raised capital letters built from little blocks, for names cast on gates and signs.</summary>
internal static class BlockLetters
{
    public const int Rows = 5;
    public const int Columns = 5;

    /// <summary>
    /// Each string is read row by row from the top left and must hold Rows * Columns = 25
    /// characters, or the lookup in Lay runs past its end.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".###.#...#######...##...#",
        ['B'] = "####.#...#####.#...#####.",
        ['C'] = ".#####....#....#.....####",
        ['D'] = "####.#...##...##...#####.",
        ['E'] = "######....####.#....#####",
        ['F'] = "######....####.#....#....",
        ['G'] = ".#####....#..###...#.####",
        ['H'] = "#...##...#######...##...#",
        ['I'] = "#####..#....#....#..#####",
        ['J'] = "..###...#....#.#..#.##...",
        ['K'] = "#...##..#.###..#..#.#...#",
        ['L'] = "#....#....#....#....#####",
        ['M'] = "#...###.###.#.##...##...#",
        ['N'] = "#...###..##.#.##..###...#",
        ['O'] = ".###.#...##...##...#.###.",
        ['P'] = "####.#...#####.#....#....",
        ['Q'] = ".###.#...##.#.##..#..##.#",
        ['R'] = "####.#...#####.#..#.#...#",
        ['S'] = ".#####.....###.....#####.",
        ['T'] = "#####..#....#....#....#..",
        ['U'] = "#...##...##...##...#.###.",
        ['V'] = "#...##...##...#.#.#...#..",
        ['W'] = "#...##...##.#.###.###...#",
        ['X'] = "#...#.#.#...#...#.#.#...#",
        ['Y'] = "#...#.#.#...#....#....#..",
        ['Z'] = "#####...#...#...#...#####",
    };

    /// <summary>
    /// Lays <paramref name="text"/> centred on <paramref name="center"/>, reading along <paramref name="along"/> with
    /// the blocks standing out of the face by <paramref name="depth"/> towards <paramref name="outward"/>.
    /// </summary>
    public static void Lay(MeshBuilder b, string text, Vector3 center, Vector3 along, Vector3 outward, float pixel, float depth, Color color)
    {
        var word = text.ToUpperInvariant();
        var advance = (Columns + 1) * pixel;
        // The gap after the last letter is taken off before halving: four letters span 4 * 6 - 1 =
        // 23 pixels, so the word starts 11.5 pixels before the centre.
        var start = center - (along * (((word.Length * advance) - pixel) / 2f));
        for (var i = 0; i < word.Length; i++)
        {
            // A space or digit has no glyph, but i still advances, so it leaves a blank one letter
            // wide.
            if (!Glyphs.TryGetValue(word[i], out var glyph))
            {
                continue;
            }

            for (var row = 0; row < Rows; row++)
            {
                for (var col = 0; col < Columns; col++)
                {
                    if (glyph[(row * Columns) + col] != '#')
                    {
                        continue;
                    }

                    // Row 0 lies two pixels above the centre and row 4 two below; half the depth
                    // outwards sets the block's back on the face.
                    var at = start + (along * ((i * advance) + ((col + 0.5f) * pixel))) + (Vector3.UnitY * ((((Rows - 1) / 2f) - row) * pixel)) + (outward * (depth / 2f));
                    // Abs keeps sizes positive for negative directions. The boxes are not turned,
                    // so both directions should be unit vectors along an axis.
                    var size = (Abs(along) * pixel) + (Vector3.UnitY * pixel) + (Abs(outward) * depth);
                    b.Box(at, size, color);
                }
            }
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
