using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The floor light under the selected bike of the shop row or the parking hall; it hides while the shop window is away.
/// The camera does not follow the selection, so this is how the player sees which bike the action button means.
/// </summary>
public sealed class ShopSpotlight : Behaviour
{
    public static readonly Vector3 Away = new(9990f, -9990f, 0f);

    /// <summary>World height of the light's disc (just over the showroom floor).</summary>
    public float floorY;

    private rendercamera? garage;
    private Transform? window;

    protected override void LateUpdate()
    {
        garage ??= SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>();
        window ??= SceneObject.Find("bikeshopwindow")?.Transform;
        var target = Away;
        if (garage is not null && window is not null && window.LocalPosition.X == 0f)
        {
            if (garage.varastossa == 1)
            {
                var s = garage.valittuvarastoruutu;
                if (s >= 0 && s < garage.varastoruudut.Length && garage.varastoruudut[s] is { IsDestroyed: false } bay)
                {
                    var p = bay.Transform.Position;
                    target = new Vector3(p.X, floorY, p.Z - 1.6f);
                }
            }
            else if (rendercamera.ShopCopy(garage.valittukauppamopo) is { } copy)
            {
                var p = copy.Transform.Position;
                target = new Vector3(p.X, floorY, p.Z);
            }
        }

        if (Transform.Position != target)
        {
            Transform.Position = target;
        }
    }
}
