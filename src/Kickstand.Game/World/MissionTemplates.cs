using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The mission templates drawn in code: the taxi passenger "kyytilainen", a figure on the humanoid rig sitting astride
/// behind the rider, its bone bodies kinematic and colliders off until a crash drops it.
/// </summary>
public static class MissionTemplates
{
    public const string Passenger = taxiplace.PassengerName;

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(Passenger, BuildPassenger);
    }

    private static SceneObject BuildPassenger()
    {
        var root = new SceneObject(Passenger);
        root.AddComponent<kyytilainen>();

        // The stand seats the passenger at fixed local angles; this pivot turns the figure back to face forward on
        // the seat, with the hips resting on it.
        var pivot = new SceneObject("pivot");
        pivot.Transform.SetParent(root.Transform, false);
        pivot.Transform.LocalRotation = Quaternion.Inverse(Rot.Euler(taxiplace.SeatAngles));

        var controller = new AnimatorController("Passenger");
        controller.AddLayer("Base Layer").AddState("Sit", HumanoidMotions.Sit());
        var figure = HumanoidRig.Build(new HumanoidRigOptions
        {
            Name = "passengerfigure",
            Height = 1.7f,
            Controller = controller,
            Mass = 65f,
            JacketColor = new Color(0.75f, 0.3f, 0.15f),
            TrousersColor = new Color(0.25f, 0.3f, 0.4f),
            HairColor = new Color(0.1f, 0.08f, 0.05f),
        });
        figure.Transform.SetParent(pivot.Transform, false);
        figure.Transform.LocalPosition = new Vector3(0f, BikeRider.HipsAboveSeat - HumanoidMotions.MopedSeatHeight, 0f);
        foreach (var body in figure.GetComponentsInChildren<RigidBody>(includeInactive: true))
        {
            body.IsKinematic = true;
        }

        foreach (var collider in figure.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }

        return root;
    }
}
