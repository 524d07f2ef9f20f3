/*
 * Collects destroy requests and carries out the due ones together, so that their targets stay in
 * the scene until then. RequestDestroy queues a target, ProcessDestroys picks those whose time has
 * come, and the DestroyNow methods tear them down: children before parents, OnDisable before
 * OnDestroy, then routines and timed calls. IsDestroyed turns a second request for the same target
 * into a no-op.
 */
namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private readonly List<(object Target, float Due)> pendingDestroys = new();
    private readonly List<object> dueDestroys = new();

    internal void RequestDestroy(object target, float delay)
    {
        // Negative infinity means due at the next processing, whatever the time; zero, negative,
        // NaN and infinite delays end up there. At time 5, a delay of 2 is due at 7.
        var due = delay > 0f && float.IsFinite(delay) ? Time.Now + delay : float.NegativeInfinity;
        pendingDestroys.Add((target, due));
        if (due == float.NegativeInfinity)
        {
            // Only requests due at once are flagged; RemovalDue(Behaviour) reads the flags to hold
            // back a Start.
            switch (target)
            {
                case SceneObject o:
                    o.DestroyPending = true;
                    break;
                case Component c:
                    c.RemovalDue = true;
                    break;
            }
        }
    }

    private void ProcessDestroys()
    {
        if (pendingDestroys.Count == 0)
        {
            return;
        }

        dueDestroys.Clear();
        // Walking backwards lets RemoveAt leave unvisited entries in place; it also reverses the
        // order, which the second backward loop undoes. If A and C of A, B, C are due, C and A are
        // collected, and A is destroyed first.
        for (var i = pendingDestroys.Count - 1; i >= 0; i--)
        {
            if (pendingDestroys[i].Due <= Time.Now)
            {
                dueDestroys.Add(pendingDestroys[i].Target);
                pendingDestroys.RemoveAt(i);
            }
        }

        for (var i = dueDestroys.Count - 1; i >= 0; i--)
        {
            switch (dueDestroys[i])
            {
                case SceneObject o:
                    DestroyNow(o);
                    break;
                case Component c:
                    DestroyNow(c);
                    break;
            }
        }

        dueDestroys.Clear();
    }

    /// <summary>Removes an object and its subtree at once: OnDisable and OnDestroy of every component, children first.</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        var children = o.Transform.ChildList;
        // Each child takes itself off this list, so the walk starts at the end.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyNow(children[i].SceneObject);
        }

        var list = o.ComponentList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Without detaching, the list keeps its length during the walk, and a Transform does
            // not send the call back to this object.
            DestroyNow(list[i], detach: false);
        }

        StopRoutinesOf(o);
        CancelTimedCallsOf(o);
        o.IsDestroyed = true;
        SceneVersion++;
        var parent = o.Transform.Parent;
        if (parent is null)
        {
            if (!unloading)
            {
                RemoveRoot(o);
            }
        }
        else
        {
            // Children go last first, so the one leaving is usually at the end.
            var siblings = parent.ChildList;
            if (siblings.Count > 0 && siblings[^1] == o.Transform)
            {
                siblings.RemoveAt(siblings.Count - 1);
            }
            else
            {
                siblings.Remove(o.Transform);
            }
        }
    }

    internal void DestroyNow(Component c, bool detach = true)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Transform && detach)
        {
            DestroyNow(c.SceneObject);
            return;
        }

        if (c is Behaviour b)
        {
            // IsDestroyed is set only further down, so OnDisable and OnDestroy still see the
            // component as existing; OnDestroy is left out if Awake never ran.
            SetBehaviourLive(b, false);
            if (b.Awoken)
            {
                Guard(b, "OnDestroy", static x => x.OnDestroy());
            }

            // Comes after OnDestroy, to end whatever that handler started as well.
            StopRoutines(b, null);
            CancelTimedCalls(b, null);
        }
        else if (c.Awoken)
        {
            c.OnActivityChanged(false);
        }

        c.IsDestroyed = true;
        SceneVersion++;
        c.OnDestroyedInternal();
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].ComponentRemoved(c);
        }

        if (detach)
        {
            c.SceneObject.ComponentList.Remove(c);
        }
    }
}
