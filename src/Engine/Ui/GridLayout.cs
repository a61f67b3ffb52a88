using System.Numerics;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Cells of one size in rows from the top left. Rows fill across the width and the content grows downwards
/// (for a vertical scroll view); with <see cref="FillColumns"/> columns fill down the height and it grows right.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A thousandth of a cell: far below a pixel at any window size, far above float rounding.</summary>
    private const float ExactFitSlack = 1e-3f;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; } = new(UiTheme.Spacing, UiTheme.Spacing);

    public bool FillColumns { get; set; }

    /// <summary>Cells per row (or per column with <see cref="FillColumns"/>) at the last layout.</summary>
    public int PerLine { get; private set; } = 1;

    protected override (bool Width, bool Height) FitAxes => FillColumns ? (true, false) : (false, true);

    /// <summary>
    /// Cells that fit across a length: whole cells with the spacing between them. A length laid out to fit an exact
    /// number of cells still fits them when the canvas scale leaves it a hair short.
    /// </summary>
    public static int CellsAcross(float length, float padStart, float padEnd, float cell, float spacing) =>
        Math.Max(1, (int)MathF.Floor(((spacing + length - padStart - padEnd) / (cell + spacing)) + ExactFitSlack));

    protected override Vector2 Place(IReadOnlyList<RectTransform> items, Vector2 size)
    {
        PerLine = FillColumns
            ? CellsAcross(size.Y, Padding.Top, Padding.Bottom, CellSize.Y, Spacing.Y)
            : CellsAcross(size.X, Padding.Left, Padding.Right, CellSize.X, Spacing.X);
        for (var i = 0; i < items.Count; i++)
        {
            var along = i % PerLine;
            var line = i / PerLine;
            var (column, row) = FillColumns ? (line, along) : (along, line);
            PutAt(items[i], Padding.Left + (column * (CellSize.X + Spacing.X)), Padding.Top + (row * (CellSize.Y + Spacing.Y)), CellSize);
        }

        var lines = (items.Count + PerLine - 1) / PerLine;
        var width = Padding.Left + Padding.Right + (lines * CellSize.X) + (Math.Max(0, lines - 1) * Spacing.X);
        var height = Padding.Top + Padding.Bottom + (lines * CellSize.Y) + (Math.Max(0, lines - 1) * Spacing.Y);
        return FillColumns ? new Vector2(width, size.Y) : new Vector2(size.X, height);
    }
}
