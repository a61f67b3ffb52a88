using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The part of a frame that what moves may have drawn on, kept as small square tiles of the frame: the screen box of
/// every box handed in, widened by what the edge smoothing reads around a pixel. Outside these tiles the frame shows
/// the still layer alone, whose smoothed picture can be copied in as it is. Apart from those it keeps the tiles under
/// the boxes themselves, all that the picture they were drawn into needs put back from the layer on the next frame.
/// Only orthographic views are tracked; a perspective one counts the whole frame as changed.
/// </summary>
internal sealed class ChangedTiles
{
    /// <summary>Pixels along a tile's side.</summary>
    public const int TileSize = 8;

    /// <summary>
    /// Pixels a changed pixel reaches in the smoothed picture: the edge blend reads four pixels along an edge and the
    /// filtering one more, and one more covers the rounding of a box's corners to pixels.
    /// </summary>
    public const int Reach = 6;

    /// <summary>Pixels past a box's screen edges that drawing it may touch: the rounding of its corners to pixels.</summary>
    public const int DrawnReach = 1;

    private readonly List<Rectangle> _runs = [];
    private readonly List<Rectangle> _drawnRuns = [];
    private List<int> _above = [];
    private List<int> _here = [];
    private bool[] _marked = [];
    private bool[] _drawn = [];
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;
    private int _count;
    private bool _runsMade;
    private bool _drawnRunsMade;
    private Matrix4x4 _view;
    private float _pixelsPerUnitX;
    private float _pixelsPerUnitY;
    private float _halfWidth;
    private float _halfHeight;

    /// <summary>Whether the whole frame counts as changed, so that no tile is worth keeping.</summary>
    public bool Whole { get; private set; }

    /// <summary>The share of the frame's tiles marked, from 0 to 1.</summary>
    public float Share => Whole ? 1f : _marked.Length == 0 ? 0f : (float)_count / (_columns * _rows);

    /// <summary>Forgets the last frame's tiles and takes this frame's view and size.</summary>
    public void Begin(in ViewBox view, int width, int height)
    {
        if (view.IsPerspective)
        {
            Begin(view.View, 0f, 0f, width, height);
            return;
        }

        Begin(view.View, view.HalfWidth, view.HalfHeight, width, height);
    }

    /// <summary>
    /// Forgets the last frame's tiles and takes an orthographic view: its camera matrix and the half sizes it shows
    /// in world units. A view without a size counts as changed all over.
    /// </summary>
    public void Begin(Matrix4x4 view, float halfWidth, float halfHeight, int width, int height)
    {
        _width = Math.Max(width, 1);
        _height = Math.Max(height, 1);
        _columns = (_width + TileSize - 1) / TileSize;
        _rows = (_height + TileSize - 1) / TileSize;
        if (_marked.Length != _columns * _rows)
        {
            _marked = new bool[_columns * _rows];
            _drawn = new bool[_columns * _rows];
        }
        else
        {
            Array.Clear(_marked);
            Array.Clear(_drawn);
        }

        _count = 0;
        _runsMade = false;
        _drawnRunsMade = false;
        Whole = !(halfWidth > 0f && halfHeight > 0f);
        _view = view;
        _halfWidth = halfWidth;
        _halfHeight = halfHeight;
        _pixelsPerUnitX = Whole ? 0f : _width * 0.5f / halfWidth;
        _pixelsPerUnitY = Whole ? 0f : _height * 0.5f / halfHeight;
    }

    /// <summary>Marks the tiles a world box covers on screen.</summary>
    public void Add(Bounds world)
    {
        if (Whole)
        {
            return;
        }

        var center = Vector3.Transform(world.Center, _view);
        var e = world.Size * 0.5f;
        var m = _view;
        var ex = (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z);
        var ey = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
        Mark(center.X - ex, center.X + ex, center.Y - ey, center.Y + ey);
    }

    /// <summary>Marks the tiles within <paramref name="radius"/> world units of a point, measured across the screen.</summary>
    public void AddAround(Vector3 world, float radius)
    {
        if (Whole)
        {
            return;
        }

        var center = Vector3.Transform(world, _view);
        Mark(center.X - radius, center.X + radius, center.Y - radius, center.Y + radius);
    }

    /// <summary>
    /// The marked tiles as rectangles in the frame's pixels, counted from the top left as raylib draws: each row of
    /// tiles split into runs, and a run that spans the same columns as one on the row above joined to it.
    /// </summary>
    public IReadOnlyList<Rectangle> Runs()
    {
        if (!_runsMade)
        {
            _runsMade = true;
            MakeRuns(_marked, _runs);
        }

        return _runs;
    }

    /// <summary>
    /// The tiles that the boxes themselves cover, without the reach of the smoothing around them, as <see cref="Runs"/>
    /// gives them: where the drawing of the frame can have changed the picture it was drawn into.
    /// </summary>
    public IReadOnlyList<Rectangle> DrawnRuns()
    {
        if (!_drawnRunsMade)
        {
            _drawnRunsMade = true;
            MakeRuns(_drawn, _drawnRuns);
        }

        return _drawnRuns;
    }

    private void MakeRuns(bool[] tiles, List<Rectangle> runs)
    {
        runs.Clear();
        _above.Clear();
        for (var row = 0; row < _rows; row++)
        {
            _here.Clear();
            var column = 0;
            while (column < _columns)
            {
                if (!tiles[(row * _columns) + column])
                {
                    column++;
                    continue;
                }

                var start = column;
                while (column < _columns && tiles[(row * _columns) + column])
                {
                    column++;
                }

                _here.Add(AddRun(runs, start, column, row));
            }

            (_above, _here) = (_here, _above);
        }
    }

    // Joins a run to the rectangle of the row above that spans the same columns, or starts a new one; gives its index.
    private int AddRun(List<Rectangle> runs, int start, int end, int row)
    {
        var x = start * TileSize;
        var y = row * TileSize;
        var width = Math.Min(end * TileSize, _width) - x;
        var height = Math.Min(TileSize, _height - y);
        foreach (var i in _above)
        {
            var above = runs[i];
            if ((int)above.X == x && (int)above.Width == width)
            {
                runs[i] = above with { Height = above.Height + height };
                return i;
            }
        }

        runs.Add(new Rectangle(x, y, width, height));
        return runs.Count - 1;
    }

    // Marks the tiles under a box given in camera units, x to the right and y up from the frame's centre, with the
    // smoothing's reach around it, and apart from those the tiles under the box itself.
    private void Mark(float left, float right, float bottom, float top)
    {
        var x0 = ((left + _halfWidth) * _pixelsPerUnitX) - Reach;
        var x1 = ((right + _halfWidth) * _pixelsPerUnitX) + Reach;
        var y0 = ((_halfHeight - top) * _pixelsPerUnitY) - Reach;
        var y1 = ((_halfHeight - bottom) * _pixelsPerUnitY) + Reach;
        _runsMade = false;
        _drawnRunsMade = false;
        _count += Mark(_marked, x0, x1, y0, y1);
        const float inset = Reach - DrawnReach;
        Mark(_drawn, x0 + inset, x1 - inset, y0 + inset, y1 - inset);
    }

    // Marks the tiles under a rectangle of pixels; gives how many were not marked before.
    private int Mark(bool[] tiles, float left, float right, float top, float bottom)
    {
        var x0 = (int)MathF.Floor(left);
        var x1 = (int)MathF.Ceiling(right);
        var y0 = (int)MathF.Floor(top);
        var y1 = (int)MathF.Ceiling(bottom);
        if (x1 < 0 || y1 < 0 || x0 >= _width || y0 >= _height)
        {
            return 0;
        }

        var c0 = Math.Max(x0, 0) / TileSize;
        var c1 = Math.Min(x1, _width - 1) / TileSize;
        var r0 = Math.Max(y0, 0) / TileSize;
        var r1 = Math.Min(y1, _height - 1) / TileSize;
        var added = 0;
        for (var r = r0; r <= r1; r++)
        {
            var rowStart = r * _columns;
            for (var c = c0; c <= c1; c++)
            {
                if (!tiles[rowStart + c])
                {
                    tiles[rowStart + c] = true;
                    added++;
                }
            }
        }

        return added;
    }
}
