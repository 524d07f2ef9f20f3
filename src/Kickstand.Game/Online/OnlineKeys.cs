using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Keys of the online tracks: G presses the race start (while here), Y opens the chat line, Enter sends it and Escape
/// leaves it. While the chat line has focus no riding key acts: the key bindings are set aside until it lets go.
/// </summary>
public sealed class OnlineKeys : Behaviour
{
    private List<KeyBinding>? setAside;
    private InputField? field;

    protected override void Awake()
    {
        field = SceneObject.Find(sendmessage.FieldName)?.GetComponent<InputField>();
        Runtime.Current.Input.BindKeyToButton(Key.G, OnlineTrackUi.StartButtonName);
    }

    protected override void OnDestroy()
    {
        Restore();
        Runtime.Current.Input.BindKeyToButton(Key.G, RidingHud.GraphicsButton);
    }

    protected override void Update()
    {
        if (field is null)
        {
            return;
        }

        var input = Runtime.Current.Input;
        if (field.IsFocused)
        {
            if (setAside is null)
            {
                setAside = input.Bindings.ToList();
                input.ClearBindings();
            }

            return;
        }

        if (setAside is not null)
        {
            Restore();
            return;
        }

        if (input.GetKeyDown(Key.Y))
        {
            field.ActivateInputField();
        }
    }

    // After every frame step, so the riding controls saw the field still holding the back key.
    protected override void LateUpdate()
    {
        if (field is { IsFocused: true } && Runtime.Current.Input.GetKeyDown(Key.Escape))
        {
            field.DeactivateInputField();
        }
    }

    /// <summary>The chat line ended by Enter: send it.</summary>
    internal static void Ended(sendmessage sender)
    {
        if (Runtime.Current.Input.GetKey(Key.Enter) || Runtime.Current.Input.GetKeyDown(Key.Enter))
        {
            sender.sendnow();
        }
    }

    private void Restore()
    {
        if (setAside is null)
        {
            return;
        }

        var input = Runtime.Current.Input;
        foreach (var b in setAside)
        {
            input.BindKeyToButton(b.Key, b.ObjectName);
        }

        setAside = null;
    }
}
