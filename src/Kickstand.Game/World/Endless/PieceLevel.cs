using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Keeps a road piece's end free of pitch. A bend laid on a banked piece turns about a tilted axis, which would tip
/// its end up or down; the next piece then continues level at the same heading and roll.
/// </summary>
public sealed class PieceLevel : Behaviour
{
    protected override void Awake()
    {
        var end = Transform.Find(roadGenerate.EndName);
        if (end is null)
        {
            return;
        }

        var e = end.EulerAngles;
        if (MathF.Abs(MathF.IEEERemainder(e.X, 360f)) > 0.01f)
        {
            end.Rotation = Rot.Euler(0f, e.Y, e.Z);
        }
    }
}
