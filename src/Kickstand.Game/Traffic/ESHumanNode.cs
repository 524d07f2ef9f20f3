using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A node of a pedestrian path; the road tool sets whether its direction marker shows. Its path rules come with the pedestrians.</summary>
public sealed class ESHumanNode : Behaviour
{
    public bool showdirecton = true;
}
