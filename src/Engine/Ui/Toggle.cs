/*
 * Clicks, IsOn and SetIsOnWithoutNotify all lead to Set, which ignores an unchanged value and
 * otherwise updates the checkmark, then the group, then the listeners. The group switches the
 * other toggles off through their own IsOn, so their listeners hear of it before this toggle's do.
 */
namespace Quadrangle.Engine.Ui;

/// <summary>An on/off control; in a <see cref="ToggleGroup"/> at most one is on at a time.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    public Label? Label { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            // A toggle that is already on when it joins wins over the one that was on in the
            // group.
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnPointerClick()
    {
        if (!IsInteractable)
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected internal override void Update()
    {
        base.Update();
        // Catches a Checkmark assigned after the state was set.
        if (Checkmark != null && Checkmark.Node.ActiveSelf != _isOn)
        {
            Checkmark.Node.SetActive(_isOn);
        }
    }

    protected override void OnDestroy() => _group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        Checkmark?.Node.SetActive(value);
        if (value)
        {
            // Even when notify is false, the toggles switched off here still raise their own
            // events.
            _group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
