namespace Quadrangle.Engine.Ui;

/// <summary>A control that runs <see cref="OnClick"/> when tapped while interactable; chunky with a lip in the kit's look.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>The button's caption, when it has one.</summary>
    public Label? Label { get; set; }

    /// <summary>Taps the button in code, as a player would: nothing happens unless it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnPointerClick() => Click();
}
