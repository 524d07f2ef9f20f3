/*
 * Holds the scene's root objects and drives the life of their components: Awake, enabling, Start,
 * the three step phases and disabling. A new component enters through OnComponentAdded, waits
 * while a builder has suspended Awake, and a behaviour becomes live only when enabled on an active
 * object; SetBehaviourLive then puts it in the step lists and the start queue that RunPhase and
 * RunStarts work through. Handler exceptions are logged and do not stop the other behaviours. The
 * finds walk the object tree depth first from the sorted roots.
 */
namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private readonly List<SceneObject> roots = new();
    private readonly BehaviourList fixedUpdaters = new(BehaviourHooks.FixedUpdate);
    private readonly BehaviourList updaters = new(BehaviourHooks.Update);
    private readonly BehaviourList lateUpdaters = new(BehaviourHooks.LateUpdate);
    private readonly List<Behaviour> startQueue = new();
    /// <summary>
    /// The round of starts being run, kept apart from the queue because a Start may queue more
    /// behaviours.
    /// </summary>
    private readonly List<Behaviour> startBatch = new();
    private readonly Dictionary<Type, int> executionOrder = new();
    private readonly List<Component> awakeQueue = new();
    private readonly Func<Behaviour, int> orderOf;
    /// <summary>
    /// Depth of nested suspensions; components are queued for Awake while it is above zero.
    /// </summary>
    private int awakeSuspension;

    /// <summary>Root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Sets the execution order of a behaviour type; lower runs first inside every phase.</summary>
    public void SetExecutionOrder(Type behaviourType, int order) => executionOrder[behaviourType] = order;

    /// <summary>
    /// Looks up the exact type only, so a derived type does not inherit an order; a type without an
    /// entry has order 0.
    /// </summary>
    public int ExecutionOrderOf(Type behaviourType) => executionOrder.GetValueOrDefault(behaviourType);

    internal void AddRoot(SceneObject o)
    {
        // Keep roots in creation order even when an object is unparented later.
        var index = roots.Count;
        // With ids 1, 4, 9 and a new id 6, the search steps back past 9, stops at 4 and inserts at
        // index 2. An object with the highest id so far is appended without a step.
        while (index > 0 && roots[index - 1].Id > o.Id)
        {
            index--;
        }

        roots.Insert(index, o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        var i = RootIndexOf(o);
        if (i >= 0)
        {
            roots.RemoveAt(i);
        }
    }

    /// <summary>Roots stay sorted by creation, so an object's place is found by halving.</summary>
    internal int RootIndexOf(SceneObject o)
    {
        var lo = 0;
        var hi = roots.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var id = roots[mid].Id;
            if (id == o.Id)
            {
                // Should another object hold the same id, a linear search decides, and gives -1 if
                // the object is not a root.
                return roots[mid] == o ? mid : roots.IndexOf(o);
            }

            if (id < o.Id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return -1;
    }

    /// <summary>
    /// Counts changes that can alter what a find by name, tag or type returns: objects made, destroyed, renamed,
    /// retagged or (de)activated, components added or destroyed. A look-up that found nothing need not be repeated
    /// while this stays the same.
    /// </summary>
    public long SceneVersion { get; private set; }

    internal void SceneChanged() => SceneVersion++;

    internal void OnObjectCreated(SceneObject o) => SceneVersion++;

    /// <summary>While suspended, new components wait for Awake until the whole tree is built (scene and template builders).</summary>
    internal void SuspendAwake() => awakeSuspension++;

    internal void ResumeAwake()
    {
        // Only the outermost resume releases the queue: after two suspensions the first resume
        // goes from 2 to 1 and returns.
        if (--awakeSuspension > 0)
        {
            return;
        }

        // A resume without a suspension would leave -1, and the next suspension would then have no
        // effect.
        awakeSuspension = 0;
        // Awake may build further objects and so fill the queue again; working on a copy keeps
        // this loop apart from that.
        var queued = awakeQueue.ToArray();
        awakeQueue.Clear();
        foreach (var c in queued)
        {
            // Cleared even for a component that is skipped below, since OnObjectActivityChanged
            // passes over queued ones; a component on an inactive object can then awake when the
            // object is activated.
            c.AwakeQueued = false;
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy && !c.Awoken)
            {
                AwakeAndEnable(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        SceneVersion++;
        if (c is Behaviour b)
        {
            // Must be known before the behaviour goes live, because SetBehaviourLive picks the
            // step lists by these flags.
            b.Hooks = BehaviourTypeInfo.HooksOf(b.GetType());
        }

        // Systems hear of the component before its Awake runs, and even if its object is inactive.
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].ComponentAdded(c);
        }

        if (awakeSuspension > 0)
        {
            c.AwakeQueued = true;
            awakeQueue.Add(c);
            return;
        }

        if (c.SceneObject.ActiveInHierarchy)
        {
            AwakeAndEnable(c);
        }
    }

    private void AwakeAndEnable(Component c)
    {
        // Set before the handler runs, so an Awake that switches its own object off and on does
        // not run a second time.
        c.Awoken = true;
        if (c is not Behaviour b)
        {
            c.OnActivityChanged(true);
            return;
        }

        Guard(b, "Awake", static x => x.Awake());
        // Checked anew because Awake may have disabled or destroyed the behaviour or deactivated
        // its object.
        if (!b.IsDestroyed && b.Enabled && b.SceneObject.ActiveInHierarchy)
        {
            SetBehaviourLive(b, true);
        }
    }

    /// <summary>Puts a behaviour into or out of the step lists, with OnEnable or OnDisable.</summary>
    internal void SetBehaviourLive(Behaviour b, bool live)
    {
        // Repeated calls with the same state end here, which makes OnEnable and OnDisable
        // alternate.
        if (b.Live == live)
        {
            return;
        }

        // Recorded before the handlers: an OnEnable that disables its own behaviour comes back in
        // here and must find it live to take it out again.
        b.Live = live;
        if (live)
        {
            if ((b.Hooks & BehaviourHooks.FixedUpdate) != 0)
            {
                fixedUpdaters.Add(b);
            }

            if ((b.Hooks & BehaviourHooks.Update) != 0)
            {
                updaters.Add(b);
            }

            if ((b.Hooks & BehaviourHooks.LateUpdate) != 0)
            {
                lateUpdaters.Add(b);
            }

            // Start runs once in a behaviour's life, so enabling it again later queues nothing;
            // StartQueued prevents a double entry when it is switched off and on before its Start.
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                startQueue.Add(b);
            }

            b.OnActivityChanged(true);
            Guard(b, "OnEnable", static x => x.OnEnable());
        }
        else
        {
            fixedUpdaters.Remove(b);
            updaters.Remove(b);
            lateUpdaters.Remove(b);
            b.OnActivityChanged(false);
            Guard(b, "OnDisable", static x => x.OnDisable());
        }
    }

    internal void OnObjectActivityChanged(SceneObject o, bool active)
    {
        SceneVersion++;
        var list = o.ComponentList;
        // An index loop, because the handlers called here may add components to the list while it
        // is walked.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                if (!c.Awoken)
                {
                    // ResumeAwake will deal with this one, once the whole tree is built.
                    if (c.AwakeQueued)
                    {
                        continue;
                    }

                    AwakeAndEnable(c);
                }
                else if (c is Behaviour b)
                {
                    // Activating the object does not override a behaviour's own disabled state.
                    if (b.Enabled)
                    {
                        SetBehaviourLive(b, true);
                    }
                }
                else
                {
                    c.OnActivityChanged(true);
                }
            }
            else
            {
                if (c is Behaviour b)
                {
                    SetBehaviourLive(b, false);
                }
                else if (c.Awoken)
                {
                    c.OnActivityChanged(false);
                }
            }
        }

        // Routines end with deactivation and are not resumed on activation, whereas timed calls
        // are left running.
        if (!active)
        {
            StopRoutinesOf(o);
        }
    }

    private void RunStarts()
    {
        // A Start may create behaviours, which join the queue and get their Start in a further
        // round of the same call. Execution order therefore holds within a round, not across
        // rounds.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            SortByExecutionOrder(startBatch);
            foreach (var b in startBatch)
            {
                // Cleared before the checks, so a behaviour skipped because it is not live is
                // queued again when it next becomes live.
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed)
                {
                    continue;
                }

                if (!b.Live || RemovalDue(b))
                {
                    continue;
                }

                // Set first, so a Start that throws or toggles its behaviour is not repeated.
                b.Started = true;
                Guard(b, "Start", static x => x.Start());
            }
        }

        startBatch.Clear();
    }

    // Starts follow the execution order too, creation order among equals: a stable insertion sort, which allocates
    // nothing and costs little when most behaviours share the default order.
    private void SortByExecutionOrder(List<Behaviour> batch)
    {
        for (var i = 1; i < batch.Count; i++)
        {
            var b = batch[i];
            var order = ExecutionOrderOf(b.GetType());
            var j = i - 1;
            // For orders 0, 5, -1 the last entry shifts 5 and then 0 one place up and lands first.
            // The comparison is strict, so equal orders keep their sequence.
            while (j >= 0 && ExecutionOrderOf(batch[j].GetType()) > order)
            {
                batch[j + 1] = batch[j];
                j--;
            }

            batch[j + 1] = b;
        }
    }

    // A behaviour whose removal, or its object's or an ancestor's, is due this frame never starts.
    private static bool RemovalDue(Behaviour b)
    {
        if (b.RemovalDue)
        {
            return true;
        }

        // A destroy request flags only the object it names, so a pending parent shows up only by
        // climbing the tree.
        for (var t = b.SceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.DestroyPending)
            {
                return true;
            }
        }

        return false;
    }

    private void RunPhase(BehaviourList list, BehaviourHooks hook)
    {
        list.MergePending(orderOf);
        // Read once after the merge, so an entry that handlers add past this end waits for a later
        // phase.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            // A handler earlier in this phase may have disabled or destroyed this behaviour, which
            // then misses its step at once.
            if (b is null || !b.Live)
            {
                continue;
            }

            if (!b.Started)
            {
                if (RemovalDue(b))
                {
                    continue;
                }

                // Created during this phase by another behaviour: it starts before its first step.
                b.Started = true;
                Guard(b, "Start", static x => x.Start());
                // Start itself may have disabled or destroyed the behaviour.
                if (!b.Live)
                {
                    continue;
                }
            }

            // Caught per behaviour, so one failure does not cost the rest their step; the failing
            // behaviour stays live and is called again in the next phase.
            try
            {
                switch (hook)
                {
                    case BehaviourHooks.FixedUpdate:
                        b.FixedUpdate();
                        break;
                    case BehaviourHooks.Update:
                        b.Update();
                        break;
                    default:
                        b.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                LogFailure(b, hook.ToString(), e);
            }
        }

        // Waits until the loop is over, since the loop addresses entries by index.
        list.Compact();
    }

    /// <summary>
    /// The behaviour is passed as an argument so that callers can use static lambdas, which capture
    /// nothing. A failure is logged and the caller carries on as if the handler had returned.
    /// </summary>
    internal void Guard(Behaviour b, string what, Action<Behaviour> action)
    {
        try
        {
            action(b);
        }
        catch (Exception e)
        {
            LogFailure(b, what, e);
        }
    }

    /// <summary>
    /// The variant for methods found by name; a failed argument conversion is logged like a failure
    /// of the method, and the return value is dropped.
    /// </summary>
    internal void Guard(Behaviour b, string what, MethodInvoker invoker, object? argument)
    {
        try
        {
            invoker.Call(b, argument);
        }
        catch (Exception e)
        {
            LogFailure(b, what, e);
        }
    }

    internal void LogFailure(Component c, string what, Exception e)
    {
        // Reflection wraps the exception of the code it calls; the log shows the one inside.
        var inner = e is System.Reflection.TargetInvocationException { InnerException: not null } t ? t.InnerException! : e;
        // A component without an object has no name to read, so a question mark is logged.
        var objectName = c.IsAttached ? c.SceneObject.Name : "?";
        Log.Write(LogLevel.Error, $"{objectName} ({c.GetType().Name}).{what} failed: {inner}");
    }

    // Finds walk active objects only; objects waiting for destruction stay visible until the frame ends.
    internal SceneObject? FindFirst(string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        // An inactive object hides its whole subtree, so the search goes no deeper here.
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return null;
        }

        // Checked before the children, so a parent wins over a descendant of the same name, and
        // case matters.
        if (string.Equals(o.Name, name, StringComparison.Ordinal))
        {
            return o;
        }

        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal SceneObject? FindFirstWithTag(string tag)
    {
        SceneObject? found = null;
        // The lambda captures the tag and the result and so allocates on each call; CollectWithTag
        // recurses with plain arguments instead.
        WalkUntil(o =>
        {
            if (o.Tag == tag)
            {
                found = o;
                return true;
            }

            return false;
        });
        return found;
    }

    /// <summary>Every active object with the tag, in find order, into <paramref name="results"/> (cleared first); no garbage.</summary>
    internal void CollectWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            CollectTaggedIn(roots[i], tag, results);
        }
    }

    private static void CollectTaggedIn(SceneObject o, string tag, List<SceneObject> results)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        if (o.Tag == tag)
        {
            results.Add(o);
        }

        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTaggedIn(children[i].SceneObject, tag, results);
        }
    }

    /// <summary>Appends every live active object of a name, in find order, without allocating.</summary>
    internal void CollectNamed(string name, List<SceneObject> into)
    {
        // The list is not cleared first, unlike in CollectWithTag, so results of several names can
        // be gathered in one list.
        for (var i = 0; i < roots.Count; i++)
        {
            CollectIn(roots[i], name, into);
        }
    }

    private static void CollectIn(SceneObject o, string name, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return;
        }

        if (string.Equals(o.Name, name, StringComparison.Ordinal))
        {
            into.Add(o);
        }

        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectIn(children[i].SceneObject, name, into);
        }
    }

    /// <summary>
    /// Always answers false, so the walk reaches every active object.
    /// </summary>
    internal void Walk(Action<SceneObject> visit) => WalkUntil(o =>
    {
        visit(o);
        return false;
    });

    /// <summary>
    /// Visits parents before their children, root by root, and returns true as soon as a visit
    /// does; false means that no visit ended the walk.
    /// </summary>
    internal bool WalkUntil(Func<SceneObject, bool> visit)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (WalkIn(roots[i], visit))
            {
                return true;
            }
        }

        return false;
    }

    private static bool WalkIn(SceneObject o, Func<SceneObject, bool> visit)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return false;
        }

        if (visit(o))
        {
            return true;
        }

        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // A true answer is handed up through each level, which ends the loops over the
            // remaining siblings and roots.
            if (WalkIn(children[i].SceneObject, visit))
            {
                return true;
            }
        }

        return false;
    }
}
