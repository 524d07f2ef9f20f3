/*
 * Gives a behaviour delayed calls by method name and routines, mostly by forwarding to its scene
 * object's runtime with itself as the owner. Forwarding goes through SceneObject, which throws
 * until the component is attached. The overloads without a method name pass null in its place.
 */
using System.Collections;

namespace Kickstand.Engine;

public abstract partial class Behaviour
{
    /// <summary>Calls the method of that name after a game-time delay.</summary>
    public void Invoke(string method, float delay) => SceneObject.Runtime.AddTimedCall(this, method, delay, 0f);

    /// <summary>
    /// A rate of zero or less becomes one fixed step, because a rate of 0 is what Invoke passes for
    /// a single call.
    /// </summary>
    public void InvokeRepeating(string method, float delay, float rate) =>
        SceneObject.Runtime.AddTimedCall(this, method, delay, rate > 0f ? rate : TimeState.FixedStep);

    public void CancelInvoke() => SceneObject.Runtime.CancelTimedCalls(this, null);

    public void CancelInvoke(string method) => SceneObject.Runtime.CancelTimedCalls(this, method);

    public bool IsInvoking() => SceneObject.Runtime.IsInvoking(this, null);

    public bool IsInvoking(string method) => SceneObject.Runtime.IsInvoking(this, method);

    public Routine? StartRoutine(IEnumerator routine) => SceneObject.Runtime.StartRoutine(this, routine, null);

    /// <summary>Starts the routine method of that name (returning IEnumerator, with at most one argument).</summary>
    public Routine? StartRoutine(string method, object? argument = null)
    {
        var invoker = MethodCache.Find(GetType(), method);
        if (invoker is null || !invoker.ReturnsRoutine)
        {
            SceneObject.Runtime.Log.Write(LogLevel.Error, $"{this}: no routine named '{method}'");
            return null;
        }

        IEnumerator body;
        // For an iterator method this call only creates the enumerator; its body runs when
        // advanced, so exceptions thrown there do not reach this catch.
        try
        {
            body = (IEnumerator)invoker.Call(this, argument)!;
        }
        catch (Exception e)
        {
            SceneObject.Runtime.Log.Write(LogLevel.Error, $"{this} routine {method} failed: {e}");
            return null;
        }

        // The name goes along so that StopRoutine(string) can match it; the IEnumerator overload
        // passes null.
        return SceneObject.Runtime.StartRoutine(this, body, method);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string method) => SceneObject.Runtime.StopRoutines(this, method);

    public void StopAllRoutines() => SceneObject.Runtime.StopRoutines(this, null);
}
