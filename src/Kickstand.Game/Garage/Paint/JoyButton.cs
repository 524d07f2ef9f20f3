using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The booth's virtual joystick: dragging the knob (or holding the arrow keys) moves the paint spot a little each frame,
/// horizontal input reversed.
/// </summary>
public sealed class JoyButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far the paint spot moves per frame at full input.</summary>
    public const float Speed = 0.01f;

    public RectTransform? lever;
    public RectTransform? rectTransFrom;
    public float leverRange = 60f;
    public Vector2 inputDirection;
    public bool isInput;
    public Transform? maalauspaikka;

    protected override void Awake() => rectTransFrom = GetComponent<RectTransform>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        ControlJoystickLever(eventData.Position);
        isInput = true;
    }

    public void OnDrag(PointerEventData eventData) => ControlJoystickLever(eventData.Position);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (lever is not null)
        {
            lever.AnchoredPosition = Vector2.Zero;
        }

        inputDirection = Vector2.Zero;
        isInput = false;
    }

    public void InputControlVector()
    {
    }

    protected override void Update()
    {
        if (isInput)
        {
            Move(inputDirection);
            return;
        }

        // The arrow keys push the knob to its rim.
        var keys = new Vector2(Axis(Key.RightArrow, Key.LeftArrow), Axis(Key.UpArrow, Key.DownArrow));
        if (keys != Vector2.Zero)
        {
            Move(keys.Length() > 1f ? Vector2.Normalize(keys) : keys);
        }
    }

    /// <summary>Puts the knob at the pointer, kept within <see cref="leverRange"/> of the joystick's centre.</summary>
    public void ControlJoystickLever(Vector2 pointer)
    {
        var centre = rectTransFrom?.WorldRect.Center ?? Vector2.Zero;
        var offset = pointer - centre;
        var knob = offset.Length() < leverRange ? offset : offset * (leverRange / offset.Length());
        if (lever is not null)
        {
            lever.AnchoredPosition = knob;
        }

        inputDirection = knob / leverRange;
    }

    private void Move(Vector2 direction) =>
        maalauspaikka?.Translate(new Vector3(-Speed * direction.X, Speed * direction.Y, 0f));

    private static float Axis(Key plus, Key minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
