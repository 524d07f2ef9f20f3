using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Destroys its object at its 201st physics step (4 s at the 0.02 s step).</summary>
#pragma warning disable CS8981
public sealed class poistaja : Behaviour
#pragma warning restore CS8981
{
    public int mytime;

    public const int Steps = 200;

    protected override void FixedUpdate()
    {
        mytime++;
        if (mytime > Steps)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
