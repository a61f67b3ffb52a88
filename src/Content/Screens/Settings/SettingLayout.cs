/*
 * Builds the settings pop-up and passes its text keys, labels and toggles to the Setting component
 * by field. Register stores Build under the pop-up's name. Build makes the window, calls Row once
 * for music and once for sound, and wires each toggle to its handler on Setting. Row places a
 * caption and calls Switch, which stacks an on look over an off look.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Settings;

namespace Quadrangle.Content.Screens.Settings;

/// <summary>The settings pop-up's layout: a row each for music and sound effects, each with a sliding switch.</summary>
public static class SettingLayout
{
    public const string TitleKey = "text_6650";
    public const string MusicKey = "text_6651";
    public const string SoundKey = "text_6652";

    private const float RowHeight = 88f;
    private const float SwitchWidth = 116f;
    private const float SwitchHeight = 56f;
    private const float KnobSize = 44f;
    private static readonly Vector2 WindowSize = new(600f, 336f);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_Setting, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Setting, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        var title = window.Find("Title")!.GetComponent<Label>()!;
        title.Color = UiTheme.Text;
        // Setting is added and filled while the node is inactive, so it does not go live with its
        // labels and toggles still null. The call that activates the node must stay after the last
        // assignment and listener.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<Setting>();
        parts.sheZhiStr = TitleKey;
        parts.yinYueStr = MusicKey;
        parts.yinXiaoStr = SoundKey;
        parts.sheZhiText = title;
        var badge = PanelParts.Picture("Badge", window, IconKit.Get(IconKit.Settings));
        badge.RectTransform.Place(PanelParts.TopLeft, new Vector2(22f, -10f), new Vector2(60f, 60f), PanelParts.TopLeft);
        (parts.yinYueText, parts.MusicToggle) = Row(window, "Music", 0);
        (parts.yinXiaoText, parts.SoundToggle) = Row(window, "Sound", 1);
        parts.MusicToggle.OnValueChanged.AddPersistentListener(parts.OnMusicToggle);
        parts.SoundToggle.OnValueChanged.AddPersistentListener(parts.OnSoundToggle);
        PanelParts.CloseButton(window, parts.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    private static (Label Caption, Toggle Switch) Row(Node window, string name, int index)
    {
        var row = UiFactory.Panel(name, window, UiTheme.SurfaceAlt);
        row.ShadowColor = Color.Clear;
        // Rows are 88 high with a gap of 16, so row 0 starts 100 below the window's top and row 1
        // starts at 204 and ends at 292 of 336. A third row would end at 396, outside the window.
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -100f - (index * (RowHeight + 16f))), new Vector2(WindowSize.X - 80f, RowHeight), new Vector2(0.5f, 1f));
        var caption = PanelParts.Caption("Caption", row.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        caption.Wrap = false;
        // The right inset of 156 covers the switch's 116 and its margin of 24, which leaves 16
        // between caption and switch.
        caption.RectTransform.Stretch(Vector2.Zero, Vector2.One, 28f, 6f, SwitchWidth + 40f, 6f);
        return (caption, Switch(row.Node));
    }

    /// <summary>A pill switch: grey with the knob on the left when off, green with the knob on the right when on.</summary>
    private static Toggle Switch(Node row)
    {
        var track = UiFactory.Panel("Switch", row, Color.White);
        track.Radius = SwitchHeight * 0.5f;
        track.ShadowColor = Color.Clear;
        track.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(SwitchWidth, SwitchHeight), new Vector2(1f, 0.5f));
        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Colors = ColorBlock.Of(UiTheme.Grey, UiTheme.GreyPressed);
        // This off knob goes in before the On panel, which stretches over the whole track and
        // hides it. The on knob is a child of that panel, so showing or hiding one node changes
        // both colour and knob position.
        Knob(track.Node, 0f);
        var on = UiFactory.Panel("On", track.Node, UiTheme.Primary);
        on.Radius = SwitchHeight * 0.5f;
        on.ShadowColor = Color.Clear;
        // The overlay ignores raycasts, as the knobs do, so a press reaches the track, which
        // carries the Toggle.
        on.RaycastTarget = false;
        on.RectTransform.StretchFull();
        Knob(on.Node, 1f);
        toggle.Checkmark = on;
        on.Node.SetActive(false);
        toggle.SnapLook();
        return toggle;
    }

    /// <summary>
    /// Side serves as both anchor and pivot, 0 for left and 1 for right, and picks the sign of the
    /// inset. The inset is (56 - 44) / 2 = 6, the same gap as above and below the knob.
    /// </summary>
    private static void Knob(Node parent, float side)
    {
        var inset = (SwitchHeight - KnobSize) * 0.5f;
        var knob = UiFactory.Panel("Knob", parent, Color.White);
        knob.Radius = KnobSize * 0.5f;
        knob.RaycastTarget = false;
        knob.RectTransform.Place(new Vector2(side, 0.5f), new Vector2(side > 0f ? -inset : inset, 0f), new Vector2(KnobSize, KnobSize), new Vector2(side, 0.5f));
    }
}
