using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The traffic world's shared maths: squared distances, multiples of π and the wire cube of the debug view.</summary>
public static class UCTMath
{
    /// <summary>The SQUARED distance of two points; callers compare it with a squared radius.</summary>
    public static float CalculateVector3Distance(Vector3 currentposition, Vector3 targetposition) =>
        Vector3.DistanceSquared(currentposition, targetposition);

    /// <summary><paramref name="value"/> × π; <c>PI(1.15)</c> turns metres per second into the game's km/h.</summary>
    public static float PI(float value) => value * 3.1415927f;

    /// <summary>A unit wire cube centred at the origin under the translation, rotation and scale given, as debug lines.</summary>
    public static void DrawAWireCube(Vector3 position, Quaternion rotation, Vector3 scale, Color color)
    {
        var lines = Runtime.Current.Render.DebugLines;
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            c[i] = Vector3.Transform(corner, m);
        }

        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    lines.Add(c[i], c[i | bit], color);
                }
            }
        }
    }

    /// <summary>
    /// Whether an object with these axes has overturned: tilted past 90°, lying on a side (its up axis within about
    /// 7.2° of horizontal) or rolled so far that its right axis is more than about 55.6° from horizontal.
    /// </summary>
    public static bool IsOverturned(Vector3 up, Vector3 right)
    {
        var down = new Vector3(0f, -1f, 0f);
        var upDown = Vector3.Dot(up, down);
        return upDown > 0f || MathF.Abs(upDown) < 0.125f || MathF.Abs(Vector3.Dot(right, down)) > 0.825f;
    }
}
