namespace Kickstand.Engine;

/// <summary>
/// A button: <see cref="OnPress"/> when a pointer (or a bound key) goes down on it, <see cref="OnRelease"/> when that
/// pointer comes up, and <see cref="OnClick"/> after the release when the pointer is still over the button.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button()
    {
        OnClick = new UiEvent(this, nameof(OnClick));
        OnPress = new UiEvent(this, nameof(OnPress));
        OnRelease = new UiEvent(this, nameof(OnRelease));
    }

    public UiEvent OnClick { get; }

    public UiEvent OnPress { get; }

    public UiEvent OnRelease { get; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractive)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Clicks from code, as a pointer would (nothing when not interactable).</summary>
    public void Click()
    {
        if (IsInteractive)
        {
            OnClick.Invoke();
        }
    }

    protected override void Pressing(PointerEventData eventData) => OnPress.Invoke();

    protected override void Releasing(PointerEventData eventData) => OnRelease.Invoke();

    // Handlers are code, not scene values: a copy starts with none.
    protected internal override void CopyFrom(Component source, CloneContext clone) => base.CopyFrom(source, clone);
}
