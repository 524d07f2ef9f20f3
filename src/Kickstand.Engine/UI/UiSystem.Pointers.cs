/*
 * Turns pointer input into handler calls on scene objects. RoutePointers updates the mouse hover,
 * routes each pointer by its phase and then sends the scroll. Raycast picks the object hit,
 * FindOwner climbs from it to the nearest one that handles the event, and Send calls the handlers
 * there. A PointerTrack carries a pointer's press, drag and hover between frames. Raycast reads
 * drawItems, so BuildDrawList has to run first.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class UiSystem
{
    /// <summary>Canvas units a pointer must travel before a drag starts on something other than what it pressed.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// Each delegate pairs a handler interface with its method, so the one generic Send serves all
    /// the events. They capture nothing and are created once.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> DownCall = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpCall = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickCall = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragCall = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragCall = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> EnterCall = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> ExitCall = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IScrollHandler, PointerEventData> ScrollCall = static (h, d) => h.OnScroll(d);

    private readonly List<PointerTrack> tracks = new();
    /// <summary>
    /// Carries the mouse's hover and scroll only; presses of pointer id 0 use a separate track from
    /// TrackFor.
    /// </summary>
    private readonly PointerTrack mouse = new(0);

    /// <summary>The topmost raycast target under a point in canvas units, or null.</summary>
    public SceneObject? Raycast(Vector2 position)
    {
        // Walks backwards because the graphic drawn last lies on top. One that is no raycast
        // target, or whose mask excludes the point, lets the search go on to what is beneath it.
        for (var i = drawItems.Count - 1; i >= 0; i--)
        {
            var item = drawItems[i];
            var g = item.Graphic;
            if (!g.RaycastTarget || g.IsDestroyed || !g.IsActiveAndEnabled || (item.Clipped && !item.Clip.Contains(position)))
            {
                continue;
            }

            if (g.RectTransform.ContainsWorldPoint(position))
            {
                return g.SceneObject;
            }
        }

        return null;
    }

    private void RoutePointers()
    {
        var input = Runtime.Input;

        // Hover first, so a pointer that arrives and presses in one frame enters before it presses.
        var position = input.MousePosition;
        mouse.Data.Position = position;
        SetHover(mouse, FindOwner<IPointerEnterHandler>(Raycast(position)));

        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            Route(TrackFor(pointers[i].Id), pointers[i]);
        }

        if (input.ScrollDelta != Vector2.Zero)
        {
            var hit = Raycast(position);
            mouse.Data.Hit = hit;
            mouse.Data.ScrollDelta = input.ScrollDelta;
            Send(FindOwner<IScrollHandler>(hit), mouse.Data, ScrollCall);
            // Cleared so that later hover events, which share this data object, do not carry an
            // old scroll.
            mouse.Data.ScrollDelta = Vector2.Zero;
        }
    }

    private void Route(PointerTrack track, Pointer p)
    {
        var data = track.Data;
        data.Position = p.Position;
        data.Delta = p.Delta;
        data.FromKey = false;
        switch (p.Phase)
        {
            case PointerPhase.Began:
                {
                    var hit = Raycast(p.Position);
                    data.Hit = hit;
                    data.PressPosition = p.Position;
                    // Pressing anywhere but on the focused field takes its focus away, before the
                    // new press reaches a handler.
                    if (focused is not null && FindOwner<InputField>(hit) != focused.SceneObject)
                    {
                        Focus(null);
                    }

                    // Id 0 already had its hover set in RoutePointers. Other pointers enter when
                    // they press and leave when they lift.
                    if (p.Id != 0)
                    {
                        SetHover(track, FindOwner<IPointerEnterHandler>(hit));
                    }

                    Press(track, hit);
                    break;
                }

            case PointerPhase.Moved:
                if (!track.Held)
                {
                    break;
                }

                data.Hit = Raycast(p.Position);
                if (track.Drag is not null)
                {
                    // A drag on the pressed object itself starts with the first move. Otherwise,
                    // as with a button inside a draggable parent, the pointer must travel
                    // DragThreshold from the press point: from (100, 100) to (106, 108) is exactly
                    // 10 units and starts it.
                    if (!track.Dragging && (track.Drag == track.Press || Vector2.Distance(p.Position, data.PressPosition) >= DragThreshold))
                    {
                        track.Dragging = data.Dragging = true;
                        if (track.Press is not null && track.Press != track.Drag)
                        {
                            // The drag takes over: what was pressed is released and will not click.
                            Send(track.Press, data, UpCall);
                            // With both cleared, Release sends neither a second up nor a click.
                            track.Press = track.Click = null;
                        }

                        Send(track.Drag, data, BeginDragCall);
                    }

                    // The move that begins a drag also sends its first OnDrag.
                    if (track.Dragging)
                    {
                        Send(track.Drag, data, DragCall);
                    }
                }

                if (p.Id != 0)
                {
                    SetHover(track, FindOwner<IPointerEnterHandler>(data.Hit));
                }

                break;

            case PointerPhase.Ended:
            case PointerPhase.Canceled:
                {
                    if (!track.Held)
                    {
                        break;
                    }

                    var hit = Raycast(p.Position);
                    data.Hit = hit;
                    // Owners are compared, not the graphics hit: pressing a button's label and
                    // releasing on its background still clicks. A cancelled pointer gets its up
                    // event but no click.
                    Release(track, p.Phase == PointerPhase.Ended && track.Click is not null && FindOwner<IPointerClickHandler>(hit) == track.Click);
                    if (p.Id != 0)
                    {
                        SetHover(track, null);
                    }

                    break;
                }
        }
    }

    private void Press(PointerTrack track, SceneObject? target)
    {
        track.Reset();
        track.Held = true;
        track.Click = FindOwner<IPointerClickHandler>(target);
        // Without a down handler at or above the target, the click owner counts as pressed, which
        // gives PressObject and the drag test an object to work with.
        track.Press = FindOwner<IPointerDownHandler>(target) ?? track.Click;
        track.Drag = FindOwner<IDragHandler>(target);
        track.Data.PressObject = track.Press;
        Send(track.Press, track.Data, DownCall);
    }

    private void Release(PointerTrack track, bool click)
    {
        // Handlers see up, then click, then end of drag. Reset must come last, since the sends
        // read Press, Click and Drag from the track.
        var data = track.Data;
        Send(track.Press, data, UpCall);
        if (click)
        {
            Send(track.Click, data, ClickCall);
        }

        if (track.Dragging)
        {
            Send(track.Drag, data, EndDragCall);
        }

        track.Reset();
    }

    private void SetHover(PointerTrack track, SceneObject? hover)
    {
        if (hover == track.Hover)
        {
            return;
        }

        // The new hover is stored before either event goes out, and the old object exits before
        // the new one is entered.
        var old = track.Hover;
        track.Hover = hover;
        Send(old, track.Data, ExitCall);
        Send(hover, track.Data, EnterCall);
    }

    private PointerTrack TrackFor(int id)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Data.PointerId == id)
            {
                return tracks[i];
            }
        }

        // The track stays listed after its release, so an id that returns gets the same one.
        var track = new PointerTrack(id);
        tracks.Add(track);
        return track;
    }

    private void ClearPointerState()
    {
        // Forgets presses, drags and hovers without sending up, end-drag or exit events.
        foreach (var t in tracks)
        {
            t.Reset();
            t.Hover = null;
        }

        mouse.Reset();
        mouse.Hover = null;
        foreach (var t in bindingTracks)
        {
            t.Reset();
        }
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live component of kind T.</summary>
    private static SceneObject? FindOwner<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            // A destroyed or inactive object ends the climb with null; its parents are not tried.
            if (o.IsDestroyed || !o.ActiveInHierarchy)
            {
                return null;
            }

            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && Usable(components[i]))
                {
                    return o;
                }
            }
        }

        return null;
    }

    private void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        // Checked again here because a track may hold its target over many frames, in which it can
        // be destroyed or deactivated.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Each matching component on the object gets the event. Usable is tested just before
            // each call, so one that an earlier handler disabled is skipped.
            if (c is T handler && Usable(c))
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    // The failure is logged against the component and the loop goes on to the next
                    // handler.
                    Runtime.LogFailure(c, typeof(T).Name, e);
                }
            }
        }
    }

    /// <summary>
    /// Only a Behaviour can be disabled; other components need only not be destroyed.
    /// </summary>
    private static bool Usable(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
