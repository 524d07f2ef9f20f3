/*
 * Turns bound keys into presses on named objects and passes typed text to the focused field.
 * RouteBindings checks each binding's key and goes through the Press and Release that real
 * pointers use, with a PointerTrack from bindingTracks holding the state between key down and key
 * up.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// Idle tracks are reused, so the list grows only when a key goes down while all of them are
    /// held by other bindings.
    /// </summary>
    private readonly List<PointerTrack> bindingTracks = new();

    /// <summary>Bound keys press and release their objects as a pointer would, each with its own pointer id below 0.</summary>
    private void RouteBindings()
    {
        var input = Runtime.Input;
        if (input.IsHeld)
        {
            // A held input lets go of every bound button and presses none.
            for (var i = 0; i < bindingTracks.Count; i++)
            {
                if (bindingTracks[i].Held)
                {
                    Release(bindingTracks[i], false);
                }
            }

            return;
        }

        var bindings = input.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (input.GetKeyDown(b.Key))
            {
                // The id comes from the binding's place in the list: index 0 gives -1, index 2
                // gives -3.
                PressBinding(b, -1 - i);
            }
            else if (input.GetKeyUp(b.Key))
            {
                ReleaseBinding(b, true);
            }
        }

        // A binding removed while its key was held lets go of its object.
        for (var i = 0; i < bindingTracks.Count; i++)
        {
            // The loop above sees only current bindings, so a removed one would miss its key-up
            // and stay pressed. It is released without a click.
            var t = bindingTracks[i];
            if (t.Held && t.Binding is { } b && !Contains(bindings, b))
            {
                Release(t, false);
            }
        }
    }

    private void PressBinding(KeyBinding binding, int pointerId)
    {
        var target = Runtime.FindFirst(binding.ObjectName);
        if (target is null)
        {
            // Logged once per binding until the object is found again, not on each key press.
            if (!binding.MissingLogged)
            {
                binding.MissingLogged = true;
                Runtime.Log.Write(LogLevel.Info, $"key {binding.Key} is bound to '{binding.ObjectName}', which is not in the scene; the key does nothing here");
            }

            return;
        }

        binding.MissingLogged = false;
        var track = BindingTrack(binding);
        // Filled in before Press, which hands this data to the down handlers at once.
        var data = track.Data;
        data.PointerId = pointerId;
        data.FromKey = true;
        data.Hit = target;
        data.Delta = Vector2.Zero;
        data.Position = data.PressPosition = CentreOf(target);
        Press(track, target);
    }

    private void ReleaseBinding(KeyBinding binding, bool click)
    {
        foreach (var t in bindingTracks)
        {
            if (t.Binding == binding && t.Held)
            {
                // No raycast is made, unlike for a pointer: the click goes to the owner recorded
                // at the press.
                Release(t, click && t.Click is not null);
                return;
            }
        }
    }

    private PointerTrack BindingTrack(KeyBinding binding)
    {
        // The binding's own track is searched for in the whole list first; otherwise an idle one
        // earlier in the list could be taken instead.
        foreach (var t in bindingTracks)
        {
            if (t.Binding == binding)
            {
                return t;
            }
        }

        foreach (var t in bindingTracks)
        {
            if (!t.Held)
            {
                t.Binding = binding;
                return t;
            }
        }

        var track = new PointerTrack(-1) { Binding = binding };
        bindingTracks.Add(track);
        return track;
    }

    private void RouteTyping()
    {
        if (focused is null)
        {
            return;
        }

        // A field destroyed or disabled while focused loses the focus before any text reaches it.
        if (focused.IsDestroyed || !focused.IsActiveAndEnabled)
        {
            Focus(null);
            return;
        }

        // The field itself can end the typing by returning false.
        if (!focused.Type(Runtime.Input.InputString))
        {
            Focus(null);
        }
    }

    private static Vector2 CentreOf(SceneObject o)
    {
        // Without a RectTransform the object's own position stands in for the centre.
        var rt = o.GetComponent<RectTransform>();
        if (rt is null)
        {
            var p = o.Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        return rt.WorldRect.Center;
    }

    private static bool Contains(IReadOnlyList<KeyBinding> list, KeyBinding b)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == b)
            {
                return true;
            }
        }

        return false;
    }
}
