using System.Text;

namespace Kickstand.Engine;

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes the characters typed each frame (a backspace
/// removes the last character, Enter ends the edit) and a press anywhere else ends the edit. The text never grows past
/// <see cref="CharacterLimit"/> characters (0 means no limit), whether typed or set from code.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder edit = new();
    private string text = "";
    private int characterLimit;

    public InputField()
    {
        OnValueChanged = new UiEvent<string>(this, nameof(OnValueChanged));
        OnEndEdit = new UiEvent<string>(this, nameof(OnEndEdit));
    }

    public UiEvent<string> OnValueChanged { get; }

    public UiEvent<string> OnEndEdit { get; }

    /// <summary>The text component that shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead while the value is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public bool IsFocused { get; private set; }

    public bool ReadOnly { get; set; }

    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractive && !ReadOnly)
        {
            Ui.Focus(this);
        }
    }

    /// <summary>Focuses the field as a click would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractive && !ReadOnly)
        {
            Ui.Focus(this);
        }
    }

    /// <summary>Ends the edit: raises <see cref="OnEndEdit"/> with the text.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            Ui.Focus(null);
        }
    }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        base.CopyFrom(source, clone);
        var s = (InputField)source;
        text = s.text;
        characterLimit = s.characterLimit;
        ReadOnly = s.ReadOnly;
        TextComponent = clone.Map(s.TextComponent);
        Placeholder = clone.Map(s.Placeholder);
    }

    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        if (!focused)
        {
            OnEndEdit.Invoke(text);
        }
    }

    /// <summary>Applies one frame of typed characters; returns false when Enter ended the edit.</summary>
    internal bool Type(string typed)
    {
        if (typed.Length == 0 || ReadOnly)
        {
            return true;
        }

        edit.Clear();
        edit.Append(text);
        var ended = false;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (edit.Length > 0)
                {
                    var cut = edit.Length >= 2 && char.IsLowSurrogate(edit[^1]) && char.IsHighSurrogate(edit[^2]) ? 2 : 1;
                    edit.Length -= cut;
                }
            }
            else if (c is '\n' or '\r')
            {
                ended = true;
                break;
            }
            else if (!char.IsControl(c) && (characterLimit == 0 || edit.Length < characterLimit))
            {
                edit.Append(c);
            }
        }

        if (edit.Length != text.Length || !edit.Equals(text.AsSpan()))
        {
            SetText(edit.ToString(), true);
        }

        return !ended;
    }

    private void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            var cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
            {
                cut--;
            }

            value = value[..cut];
        }

        var changed = value != text;
        text = value;
        Refresh();
        if (changed && notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent is { IsDestroyed: false } t)
        {
            t.Value = text;
        }

        if (Placeholder is { IsDestroyed: false } p)
        {
            p.Enabled = text.Length == 0;
        }
    }
}
