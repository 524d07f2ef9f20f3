using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The bike lab's standing figure: like a pedestrian it answers the bike's hit by dying, so it is no longer "Humans"
/// and a bike that keeps pushing it pays once.
/// </summary>
public sealed class LabFigure : Behaviour
{
    public bool dead;

    public void kuoleenyt()
    {
        dead = true;
        SceneObject.Tag = "Untagged";
    }
}
