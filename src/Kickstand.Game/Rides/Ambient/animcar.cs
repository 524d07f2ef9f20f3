using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A car on an animated loop: its animator runs only while the bike is within 150 m; its wheels always turn.</summary>
#pragma warning disable CS8981
public sealed class animcar : Behaviour
#pragma warning restore CS8981
{
    public const float Range = 150f;

    public int isgoing;
    public float distancee;
    public SceneObject? mopo;
    public float animationstartposition;
    public Animator? animator;
    public int ready2 = 1;

    protected override void Start()
    {
        InvokeRepeating(nameof(checkifgo), 2f, 3f);
        animator = GetComponent<Animator>();
        if (animator is not null)
        {
            var state = animator.GetCurrentStateInfo(0);
            animator.Play(state.Name, 0, animationstartposition);
        }

        SendMessage("findparts");
    }

    /// <summary>The "findparts" message: finds the bike after a short wait.</summary>
    public void findparts() => StartRoutine(FindParts());

    private IEnumerator FindParts()
    {
        yield return Wait.Seconds(0.7f);
        mopo = SceneObject.Find("mopo");
    }

    /// <summary>Pauses the checks for 1.7 s and finds the bike again.</summary>
    public IEnumerator findparts2()
    {
        ready2 = 0;
        isgoing = 0;
        yield return Wait.Seconds(1.7f);
        mopo = SceneObject.Find("mopo");
        ready2 = 1;
    }

    public void checkifgo()
    {
        if (ready2 != 1 || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (mopo is null || mopo.IsDestroyed)
        {
            SendMessage("findparts");
        }
        else
        {
            distancee = Vector3.Distance(mopo.Transform.Position, Transform.Position);
        }

        var go = distancee < Range;
        if (animator is not null)
        {
            animator.Enabled = go;
        }

        isgoing = go ? 1 : 0;
    }

    protected override void FixedUpdate()
    {
        if (ready2 == 1)
        {
            car2.TurnWheels(Transform, -5f);
        }
    }
}
