namespace Kickstand.Engine;

public sealed partial class InputState
{
    private object? holder;

    /// <summary>
    /// Whether something holds the input (a full-screen overlay). While held, the game's readings see no key, mouse
    /// button, touch, axis, scroll, mouse movement or typed text, so bound keys press nothing; pointers still reach the
    /// UI, whose topmost target is the holder's own. The holder reads its keys through <see cref="HolderKeyDown"/>.
    /// </summary>
    public bool IsHeld => holder is not null;

    /// <summary>Takes the input for <paramref name="owner"/>; false when another owner holds it.</summary>
    public bool Hold(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (holder is not null && !ReferenceEquals(holder, owner))
        {
            return false;
        }

        holder = owner;
        return true;
    }

    /// <summary>Gives the input back; does nothing unless <paramref name="owner"/> holds it.</summary>
    public void Release(object owner)
    {
        if (ReferenceEquals(holder, owner))
        {
            holder = null;
        }
    }

    /// <summary>The key went down this frame, read by the owner of the hold (false for anyone else).</summary>
    public bool HolderKeyDown(object owner, Key key) => holder is not null && ReferenceEquals(holder, owner) && keys.Down((int)key);
}
