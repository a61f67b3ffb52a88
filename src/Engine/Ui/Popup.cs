using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A named pop-up window made from a template of the <see cref="PopupDatabase"/> and shown through
/// <see cref="Popups"/>. It knows its labels, images and buttons in hierarchy order, for code that fills it.
/// </summary>
public sealed class Popup : View
{
    private readonly List<Label> _labels = [];
    private readonly List<Image> _images = [];
    private readonly List<Button> _buttons = [];
    private int _partsVersion = -1;

    /// <summary>Waits behind the queued pop-up in front when shown with the queue.</summary>
    public bool UseQueue { get; set; } = true;

    /// <summary>Shows and hides without animation.</summary>
    public bool InstantAnimation { get; set; }

    public IReadOnlyList<Label> Labels => Parts(_labels);

    public IReadOnlyList<Image> Images => Parts(_images);

    public IReadOnlyList<Button> Buttons => Parts(_buttons);

    protected override void Awake() => Popups.Register(this);

    protected override void OnFinished(bool shown)
    {
        if (!shown)
        {
            Popups.OnHidden(this);
        }
    }

    protected override void OnDestroy() => Popups.Unregister(this);

    private IReadOnlyList<T> Parts<T>(List<T> list)
    {
        if (_partsVersion != Node.StructureVersion)
        {
            _labels.Clear();
            _images.Clear();
            _buttons.Clear();
            Node.GetComponentsInChildren(_labels, includeInactive: true);
            Node.GetComponentsInChildren(_images, includeInactive: true);
            Node.GetComponentsInChildren(_buttons, includeInactive: true);
            _partsVersion = Node.StructureVersion;
        }

        return list;
    }
}
