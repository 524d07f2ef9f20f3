namespace Kickstand.Game;

/// <summary>
/// One road-piece template: its name, length along the road, turn (degrees, + to the right), rise (metres, ending
/// level) and the roll its end adds (degrees about the road's forward axis; + raises the right edge).
/// </summary>
public sealed record RoadPieceKind(string Name, float Length, float Turn, float Rise, float EndRoll);
