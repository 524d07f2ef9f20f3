using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The props lab's keys: R sends another cyclist dummy, L switches the police lights; it makes the follower marker once the bike exists.</summary>
public sealed class PropsLabKeys : Behaviour
{
    protected override void Start()
    {
        if (SceneObject.Find("mopo") is { } bike)
        {
            PropsLab.FollowMarker(bike.Transform);
        }
        else
        {
            Log.Warning("props lab: no \"mopo\" for the follower marker");
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R))
        {
            Templates.Instantiate(PropsLab.DummyTemplate, PropsLab.DummyAt, System.Numerics.Quaternion.Identity);
        }

        if (Input.GetKeyDown(Key.L) && SceneObject.FindObjectOfType<PoliceLights>() is { } lights)
        {
            lights.activeLight = !lights.activeLight;
        }
    }
}
