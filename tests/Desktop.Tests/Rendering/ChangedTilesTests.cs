using System.Numerics;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Desktop.Tests.Rendering;

/// <summary>
/// The tiles a frame smooths afresh must hold every pixel that what moved can have changed, widened by the smoothing's
/// reach, and the rectangles drawn over them must cover exactly the marked tiles, each once.
/// </summary>
public sealed class ChangedTilesTests
{
    // Camera space is world space here: ten pixels a unit across a 1280 by 800 frame, the centre at (640, 400).
    private const float HalfWidth = 64f;
    private const float HalfHeight = 40f;

    [Fact]
    public void A_box_marks_its_screen_box_widened_by_the_reach_in_whole_tiles_and_apart_the_tiles_it_draws_on()
    {
        var tiles = new ChangedTiles();
        tiles.Begin(Matrix4x4.Identity, HalfWidth, HalfHeight, 1280, 800);

        // 630..650 across and 390..410 down, 624..656 and 384..416 with the reach: tiles 78..82 and 48..52.
        tiles.Add(new Bounds(new Vector3(-1f, -1f, -5f), new Vector3(1f, 1f, 5f)));

        var run = Assert.Single(tiles.Runs());
        Assert.Equal((624f, 384f, 40f, 40f), (run.X, run.Y, run.Width, run.Height));
        Assert.Equal(25f / (160 * 100), tiles.Share);

        // Drawn on: 629..651 and 389..411, tiles 78..81 and 48..51.
        var drawn = Assert.Single(tiles.DrawnRuns());
        Assert.Equal((624f, 384f, 32f, 32f), (drawn.X, drawn.Y, drawn.Width, drawn.Height));
    }

    [Fact]
    public void Boxes_off_the_frame_mark_nothing_and_boxes_over_its_sides_are_cut_at_them()
    {
        var tiles = new ChangedTiles();
        tiles.Begin(Matrix4x4.Identity, HalfWidth, HalfHeight, 1283, 803);

        tiles.Add(new Bounds(new Vector3(-90f, 0f, 0f), new Vector3(-80f, 1f, 0f)));
        Assert.Empty(tiles.Runs());

        // The frame's last column and row of tiles are three pixels wide and high.
        tiles.AddAround(new Vector3(HalfWidth, -HalfHeight, 0f), 0.1f);
        var run = Assert.Single(tiles.Runs());
        Assert.Equal((1272f, 792f, 11f, 11f), (run.X, run.Y, run.Width, run.Height));
    }

    [Fact]
    public void The_rectangles_cover_the_marked_tiles_exactly_once()
    {
        var random = new Random(7);
        var tiles = new ChangedTiles();
        for (var round = 0; round < 50; round++)
        {
            tiles.Begin(Matrix4x4.CreateRotationY(0.3f * round), HalfWidth, HalfHeight, 1280, 800);
            var boxes = new List<Bounds>();
            for (var i = 0; i < random.Next(1, 30); i++)
            {
                var centre = new Vector3((random.NextSingle() - 0.5f) * 150f, (random.NextSingle() - 0.5f) * 90f, 0f);
                var half = new Vector3(random.NextSingle() * 4f, random.NextSingle() * 4f, random.NextSingle() * 4f);
                boxes.Add(new Bounds(centre - half, centre + half));
                tiles.Add(boxes[^1]);
            }

            var covered = Cover(tiles.Runs());
            var drawn = Cover(tiles.DrawnRuns());
            var marked = 0;
            foreach (var count in covered)
            {
                Assert.InRange(count, 0, 1);
                marked += count;
            }

            Assert.Equal(tiles.Share, (float)marked / covered.Length);

            // Every box's centre, seen through the turned view, lies on a tile covered once both ways, and the tiles
            // drawn on lie within the marked ones.
            foreach (var box in boxes)
            {
                var c = Vector3.Transform(box.Center, Matrix4x4.CreateRotationY(0.3f * round));
                var (px, py) = ((int)((c.X + HalfWidth) * 10f), (int)((HalfHeight - c.Y) * 10f));
                if (px is >= 0 and < 1280 && py is >= 0 and < 800)
                {
                    Assert.Equal(1, covered[px / ChangedTiles.TileSize, py / ChangedTiles.TileSize]);
                    Assert.Equal(1, drawn[px / ChangedTiles.TileSize, py / ChangedTiles.TileSize]);
                }
            }

            for (var x = 0; x < covered.GetLength(0); x++)
            {
                for (var y = 0; y < covered.GetLength(1); y++)
                {
                    Assert.InRange(drawn[x, y], 0, covered[x, y]);
                }
            }
        }
    }

    private static int[,] Cover(IReadOnlyList<Raylib_cs.Rectangle> runs)
    {
        var covered = new int[1280 / ChangedTiles.TileSize, 800 / ChangedTiles.TileSize];
        foreach (var run in runs)
        {
            for (var x = (int)run.X; x < run.X + run.Width; x += ChangedTiles.TileSize)
            {
                for (var y = (int)run.Y; y < run.Y + run.Height; y += ChangedTiles.TileSize)
                {
                    covered[x / ChangedTiles.TileSize, y / ChangedTiles.TileSize]++;
                }
            }
        }

        return covered;
    }
}
