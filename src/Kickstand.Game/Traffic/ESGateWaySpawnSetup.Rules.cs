using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESGateWaySpawnSetup
{
    /// <summary>Frees the gate when the body in its cage has left play, on a node without overtaking.</summary>
    protected override void Update()
    {
        if (!returnGateUpdate && !neverspawn && TrafficRefs.IsSet(obj) && node is { OverTakeType: "None" }
            && !obj.SceneObject.ActiveInHierarchy)
        {
            CanSpawn = true;
            obj = null;
        }
    }

    protected override void LateUpdate()
    {
        if (!returnGateUpdate)
        {
            UpdateGateWay();
        }
    }

    /// <summary>End of road, then (with an empty cage) the on-screen rule, then the closure; in that order.</summary>
    public void UpdateGateWay()
    {
        if (nextNode is not null && !TrafficRefs.IsSet(nextNode.NextNode))
        {
            neverspawn = true;
        }

        if (!TrafficRefs.IsSet(obj) && TrafficRefs.IsSet(playertransform) && !ClosedTrafficLight && ConsiderVisibleMeshes)
        {
            var near = UCTMath.CalculateVector3Distance(playertransform.Position, Transform.Position) < OnScreenSquared;
            if (near)
            {
                if (marker is { IsVisible: true, IsDestroyed: false })
                {
                    neverspawn = true;
                }
                else
                {
                    CanSpawn = true;
                    neverspawn = false;
                }
            }
            else if (neverspawn)
            {
                CanSpawn = true;
                neverspawn = false;
            }
        }

        if (neverspawn)
        {
            CanSpawn = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        CanSpawn = false;
        if (other.AttachedRigidBody is { } body)
        {
            obj = body.Transform;
        }
        else if (other.SceneObject.Tag == "Player")
        {
            obj = other.Transform;
        }
    }

    /// <summary>Frees the gate once the body in the cage is over 30 m away; runs while cooling down or closed too.</summary>
    public void CheckTriggerObjectDistance()
    {
        if (TrafficRefs.IsSet(obj) && UCTMath.CalculateVector3Distance(Transform.Position, obj.Position) > FreeSquared)
        {
            CanSpawn = true;
            obj = null;
        }
    }
}
