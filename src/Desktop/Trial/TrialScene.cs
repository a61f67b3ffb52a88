/*
 * Runs a one-button screen as an input-phase system. Step drains the pointer queue, counts a tap
 * when press and release both land on the button, then has Layout rebuild the draw list from the
 * tap count, the pointer's present state and the clock. Hit tests and drawing both take the
 * rectangle from Button, which reads the screen size at each call, so they agree after a resize.
 * Commands exposes the same list that Layout clears and refills, so its contents hold only until
 * the next Step.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Desktop.Trial;

/// <summary>
/// A one-button screen that proves the window end to end before the game's own interface is in: it draws a panel,
/// text in both scripts and a radial fill, takes the pointer queue, and logs each tap on its button.
/// </summary>
internal sealed class TrialScene : IEngineSystem
{
    /// <summary>The log line of a tap on the button, which the window test waits for.</summary>
    public const string TapLine = "Trial button tapped";

    private static readonly Vector2 ButtonSize = new(320, 120);
    private static readonly Color Panel = Color.FromHex("#FFF6E0");
    private static readonly Color Ink = Color.FromHex("#3A2E5C");
    private static readonly Color Accent = Color.FromHex("#FF8A3D");

    private readonly List<UiDrawCommand> _commands = [];
    private readonly Sprite _disc = new("trial-disc", 64, 64, DrawDisc);
    /// <summary>
    /// Comparisons with NaN are false, so a release that comes before any press is never inside the
    /// button.
    /// </summary>
    private Vector2 _pressedAt = new(float.NaN);
    private int _taps;

    public SystemPhase Phase => SystemPhase.Input;

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>The button's rectangle: centred in the window.</summary>
    public static (Vector2 Position, Vector2 Size) Button() =>
        (new Vector2((Screen.Width - ButtonSize.X) * 0.5f, (Screen.Height - ButtonSize.Y) * 0.5f), ButtonSize);

    public void Step()
    {
        // Draining the whole queue lets a press and release that arrive within one step still
        // count as a tap.
        while (Pointer.TryDequeue(out var e))
        {
            if (e.Phase == PointerPhase.Down)
            {
                _pressedAt = e.Position;
            }
            else if (e.Phase == PointerPhase.Up && Inside(_pressedAt) && Inside(e.Position))
            {
                _taps++;
                Log.Info(TapLine);
            }
        }

        Layout();
    }

    private static bool Inside(Vector2 point)
    {
        var (position, size) = Button();
        // The edges count as inside. In a 1280 by 720 window the button spans 480 to 800 across
        // and 300 to 420 down.
        return point.X >= position.X && point.Y >= position.Y && point.X <= position.X + size.X && point.Y <= position.Y + size.Y;
    }

    private static ImageData DrawDisc()
    {
        const int side = 64;
        var rgba = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(side * 0.5f));
                var i = ((y * side) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // Distance is taken from the pixel's centre, and alpha falls from full to none
                // over the last pixel of the radius: at 31.5 it is 127, at 32 or more 0.
                rgba[i + 3] = (byte)(Math.Clamp((side * 0.5f) - d, 0f, 1f) * 255);
            }
        }

        return new ImageData(side, side, rgba);
    }

    private void Layout()
    {
        _commands.Clear();
        var (position, size) = Button();
        // Dragging off the button drops the pressed look, just as a release there counts no tap.
        var pressed = Pointer.IsDown && Inside(Pointer.Position);
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Panel,
            Position = position + (pressed ? new Vector2(0, 4) : Vector2.Zero),
            Size = size,
            Color = Panel,
            Radius = 24,
            BorderWidth = 4,
            BorderColor = Ink,
            ShadowOffset = new Vector2(0, pressed ? 2 : 8),
            ShadowBlur = 16,
            ShadowColor = Ink.WithAlpha(0.35f),
        });
        AddText(_taps == 0 ? "Tap me 点我" : "Tapped 已点击", position + new Vector2(28, 58), 32);
        // The disc fills once every four seconds: at 5 seconds, 1.25 leaves a quarter.
        _commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Sprite,
            Position = position + new Vector2(size.X - 92, 28),
            Size = new Vector2(64, 64),
            Color = Accent,
            Sprite = _disc,
            Fill = FillMethod.Radial,
            FillAmount = (float)(Time.UnscaledElapsed * 0.25 % 1.0),
        });
        AddText("Quadrangle", position + new Vector2(28, 98), 18);
    }

    /// <summary>
    /// The position is the text's baseline, not its top. Sizes above 24 are bold, so the label at
    /// 32 is and the name at 18 is not.
    /// </summary>
    private void AddText(string text, Vector2 baseline, float fontSize) => _commands.Add(new UiDrawCommand
    {
        Kind = UiDrawKind.Text,
        Position = baseline,
        Size = new Vector2(0, fontSize),
        Color = Ink,
        Text = text,
        FontSize = fontSize,
        Bold = fontSize > 24,
    });
}
