/*
 * Runs the state machine of each layer and turns the result into a pose. Play and CrossFade
 * resolve a name through TryFindState and then change that layer's AnimatorLayerState.
 * AdvanceStates moves the clocks and starts transitions, while EvaluateLayers only reads those
 * clocks to blend poses and root motion. State times are normalised: 1 is one full length of the
 * motion, and they keep counting past it until Phase wraps or clamps them for reading.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Plays a state at once, cancelling any transition. <paramref name="layer"/> −1 takes the first layer that has the
    /// state; a name "Layer.State" names the layer too. Without <paramref name="normalizedTime"/> a state that already
    /// plays goes on from where it is and any other starts from 0.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // Must precede the look-up: it may replace the layers array, and a newly added layer is
        // not found without it.
        CatchUp();
        if (!TryFindState(state, layer, out var l, out var s))
        {
            return;
        }

        var ls = layers[l];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // During a transition even the current state restarts from 0, because Start also drops
            // the unfinished blend.
            normalizedTime = ls.Current == s && !ls.InTransition ? ls.Time : 0f;
        }
        else if (!float.IsFinite(normalizedTime))
        {
            WarnOnce($"play-time:{state}", $"Play('{state}') was given normalised time {normalizedTime}; it starts from 0");
            normalizedTime = 0f;
        }

        ls.Start(s, normalizedTime);
    }

    /// <summary>Blends from what plays to <paramref name="state"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0f)
    {
        CatchUp();
        if (!TryFindState(state, layer, out var l, out var s))
        {
            return;
        }

        var ls = layers[l];
        var offset = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        if (ls.Current is null)
        {
            ls.Start(s, offset);
            return;
        }

        // A call made during a transition replaces Next and restarts the blend from Current; zero
        // or negative seconds switch at once.
        ls.BeginTransition(s, float.IsFinite(seconds) ? seconds : 0f, offset);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Info(layer, next: false);

    /// <summary>The state a running transition leads to; an empty info outside a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Info(layer, next: true);

    public bool IsInTransition(int layer) => layer >= 0 && layer < layers.Length && layers[layer].InTransition;

    public bool HasState(int layer, string state) => layer >= 0 && layer < layers.Length && layers[layer].Layer.FindState(state) is not null;

    private AnimatorStateInfo Info(int layer, bool next)
    {
        if (layer < 0 || layer >= layers.Length)
        {
            return default;
        }

        var ls = layers[layer];
        var state = next ? ls.Next : ls.Current;
        if (state is null)
        {
            return default;
        }

        // A state without a motion reports one second and looping, the same defaults that Rate and
        // Phase use.
        var length = state.Motion?.GetDuration(parameters) ?? 1f;
        return new AnimatorStateInfo(state.Name, next ? ls.NextTime : ls.Time, length, state.Speed * speed, state.Motion?.Loop ?? true);
    }

    private bool TryFindState(string state, int layer, out int layerIndex, out AnimatorState found)
    {
        layerIndex = -1;
        found = null!;
        var stateName = state;
        var dot = state.LastIndexOf('.');
        // Splitting at the last dot lets layer names contain dots: "A.B.Run" means state "Run" on
        // layer "A.B". If no layer has that name, the whole string is searched as a state name, so
        // dotted state names work too.
        if (layer < 0 && dot > 0 && controller is not null)
        {
            var byName = controller.LayerIndexOf(state[..dot]);
            if (byName >= 0)
            {
                layer = byName;
                stateName = state[(dot + 1)..];
            }
        }

        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }

            var s = layers[i].Layer.FindState(stateName);
            if (s is not null)
            {
                layerIndex = i;
                found = s;
                return true;
            }
        }

        WarnOnce($"state:{layer}:{state}", layer >= layers.Length
            ? $"there is no layer {layer} to play '{state}' on"
            : $"there is no state '{state}'{(layer >= 0 ? $" on layer {layer}" : "")}");
        return false;
    }

    /// <summary>Advances every layer by <paramref name="dt"/> seconds and takes the transitions whose conditions hold.</summary>
    private void AdvanceStates(float dt)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var ls = layers[i];
            if (ls.Current is null)
            {
                continue;
            }

            // Kept from before the step so that Choose can tell whether an exit time was crossed
            // during it.
            var previous = ls.Time;
            ls.Time += Rate(ls.Current) * dt;
            if (ls.InTransition)
            {
                ls.NextTime += Rate(ls.Next!) * dt;
                ls.TransitionElapsed += dt;
                if (ls.TransitionElapsed >= ls.TransitionDuration)
                {
                    // The incoming state keeps the time it reached while blending, so its motion
                    // runs on without a jump. Conditions are not tested until the next call, since
                    // a running transition skips Choose.
                    ls.Start(ls.Next!, ls.NextTime);
                }

                continue;
            }

            var taken = Choose(ls, previous);
            if (taken is not null)
            {
                // Layers advance in index order, so a trigger used up here already reads as unset
                // for the layers after this one.
                ConsumeTriggers(taken);
                ls.BeginTransition(taken.To, taken.Duration, taken.Offset);
            }
        }
    }

    /// <summary>
    /// Normalised time gained per second: a 2 second motion at state speed 1.5 gains 0.75. The
    /// lower bound on the duration prevents division by zero.
    /// </summary>
    private float Rate(AnimatorState state)
    {
        var duration = state.Motion?.GetDuration(parameters) ?? 1f;
        return StateSpeed(state) / (duration > 1e-4f ? duration : 1e-4f);
    }

    /// <summary>
    /// The first transition that holds wins, so the order in which transitions were added is their
    /// priority.
    /// </summary>
    private AnimatorStateTransition? Choose(AnimatorLayerState ls, float previousTime)
    {
        var any = ls.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without the self check, a condition that stays true would restart the current state
            // again and again.
            if ((t.To != ls.Current || t.CanTransitionToSelf) && Holds(t, ls, previousTime))
            {
                return t;
            }
        }

        var own = ls.Current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i], ls, previousTime))
            {
                return own[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Exit time and conditions must all agree; with an exit time and no conditions, the time alone
    /// decides.
    /// </summary>
    private bool Holds(AnimatorStateTransition t, AnimatorLayerState ls, float previousTime)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, previousTime, ls.Time, ls.Current!.Motion?.Loop ?? true))
        {
            return false;
        }

        // A transition with neither conditions nor exit time would fire at once and forever; it never fires.
        if (!t.HasExitTime && t.Conditions.Count == 0)
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Test(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    // Below 1 on a loop the exit time comes round once every cycle; otherwise it is reached once and stays reached.
    private static bool ExitTimeReached(float exitTime, float before, float now, bool loop)
    {
        if (!loop || exitTime >= 1f)
        {
            return now >= exitTime;
        }

        // Finds the first mark at or after the previous time and asks whether this step passed it.
        // With exit time 0.8, a step from 1.7 to 1.85 passes the mark 1.8 and fires. A step from
        // 1.9 to 2.1 has its mark moved to 2.8 and does not. Starting exactly on a mark does not
        // count, as the step that arrived there already did.
        var mark = MathF.Floor(before) + exitTime;
        if (mark < before)
        {
            mark += 1f;
        }

        return now >= mark && before < mark;
    }

    /// <summary>
    /// An unknown parameter fails every mode, IfNot included.
    /// </summary>
    private bool Test(in AnimatorCondition c)
    {
        var id = parameters.IndexOf(c.Parameter);
        if (id < 0)
        {
            return false;
        }

        switch (c.Mode)
        {
            case AnimatorConditionMode.If:
                return parameters.ReadBool(id);
            case AnimatorConditionMode.IfNot:
                return !parameters.ReadBool(id);
        }

        var v = parameters.ReadNumber(id);
        return c.Mode switch
        {
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Runs only once a transition is taken, so a trigger survives while another condition still
    /// blocks. Triggers tested by IfNot and plain bools keep their values.
    /// </summary>
    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var id = parameters.IndexOf(conditions[i].Parameter);
            if (id >= 0 && parameters.TypeOf(id) == AnimatorParameterType.Trigger && conditions[i].Mode == AnimatorConditionMode.If)
            {
                parameters.SetBool(id, false);
            }
        }
    }

    /// <summary>Evaluates every layer into <see cref="pose"/> and returns the base layer's root velocity and turn rate.</summary>
    private (Vector3 Velocity, float TurnRate) EvaluateLayers()
    {
        // A base state without a motion writes nothing, so this reset is what makes it show the
        // rest pose.
        pose!.ResetToRest();
        var velocity = Vector3.Zero;
        var turn = 0f;
        for (var i = 0; i < layers.Length; i++)
        {
            var ls = layers[i];
            if (ls.Current is null || (i > 0 && ls.Weight <= 0f))
            {
                continue;
            }

            // The base layer writes straight into the final pose; higher layers use a buffer so
            // that weight and mask can be applied afterwards.
            var target = i == 0 ? pose : layerPose!;
            if (i > 0)
            {
                target.ResetToRest();
            }

            EvaluateState(ls.Current, ls.Time, target);
            var rate = StateSpeed(ls.Current);
            // Scaled by the state's speed so that ground covered matches playback: at speed 2 the
            // root moves twice as fast.
            var v = (ls.Current.Motion?.GetRootVelocity(parameters, Phase(ls.Current, ls.Time)) ?? Vector3.Zero) * rate;
            var r = (ls.Current.Motion?.GetRootTurnRate(parameters, Phase(ls.Current, ls.Time)) ?? 0f) * rate;
            if (ls.InTransition)
            {
                // The buffer is shared by all layers and must be cleared of the previous blend.
                scratch!.ResetToRest();
                EvaluateState(ls.Next!, ls.NextTime, scratch);
                var w = ls.TransitionWeight;
                target.BlendToward(scratch, w);
                var nextRate = StateSpeed(ls.Next!);
                // Root motion blends with the same weight as the pose: 2 and 4 units per second at
                // weight 0.25 give 2.5.
                v = Vector3.Lerp(v, (ls.Next!.Motion?.GetRootVelocity(parameters, Phase(ls.Next, ls.NextTime)) ?? Vector3.Zero) * nextRate, w);
                r = AnimMath.Lerp(r, (ls.Next.Motion?.GetRootTurnRate(parameters, Phase(ls.Next, ls.NextTime)) ?? 0f) * nextRate, w);
            }

            // Only the base layer supplies root motion; the others affect the pose alone.
            if (i == 0)
            {
                velocity = v;
                turn = r;
            }
            else
            {
                pose.BlendToward(target, ls.Weight, ls.Mask);
            }
        }

        return (velocity, turn);
    }

    /// <summary>
    /// The parameter multiplies the state's own speed, and a missing one counts as 1. The
    /// animator-wide speed is not included.
    /// </summary>
    private float StateSpeed(AnimatorState state)
    {
        var s = state.Speed;
        if (state.SpeedParameter is not null)
        {
            var id = parameters.IndexOf(state.SpeedParameter);
            s *= id < 0 ? 1f : parameters.ReadNumber(id);
        }

        return s;
    }

    /// <summary>
    /// A motion that throws is logged once per state name and the frame goes on with whatever it
    /// had written to the target.
    /// </summary>
    private void EvaluateState(AnimatorState state, float time, Pose target)
    {
        if (state.Motion is null)
        {
            return;
        }

        try
        {
            state.Motion.Evaluate(target, Phase(state, time), parameters);
        }
        catch (Exception e)
        {
            WarnOnce($"motion:{state.Name}", $"motion of state '{state.Name}' failed: {e.Message}");
        }
    }

    /// <summary>
    /// At time 2.3 a looping motion is read at 0.3, while one that does not loop holds its end at
    /// 1.
    /// </summary>
    private static float Phase(AnimatorState state, float time) =>
        state.Motion?.Loop ?? true ? AnimMath.Frac(time) : AnimMath.Clamp01(time);
}
