/*
 * Draws a node's links into the debug lines, called from the node's LateUpdate while the debug
 * view is on. DrawGizmos picks the links and colours, then hands each midpoint and direction to
 * Arrow and a junction's position to WireSphere. Nothing is kept between calls, so the drawing
 * follows the current links.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESNodeManager
{
    private const int SphereSegments = 12;

    private static readonly Color LinkColor = new(0.6f, 0.6f, 0.6f);
    private static readonly Color BranchColor = new(1f, 0.1f, 0.1f);
    private static readonly Color JunctionColor = new(0f, 0f, 0f);

    /// <summary>The debug view of the node: a grey link and arrow to the next node, red ones to each branch, a black sphere at a junction.</summary>
    private void DrawGizmos(DebugLines lines)
    {
        var from = Transform.Position;
        if (drawline && TrafficRefs.IsSet(NextNode))
        {
            var to = NextNode.Position;
            lines.Add(from, to, LinkColor);
            Arrow(lines, (from + to) * 0.5f, to - from, LinkColor);
        }

        if (!IsJunction)
        {
            return;
        }

        // Drawn before the drawline test, so a junction shows its sphere even with its links
        // hidden.
        WireSphere(lines, from, 3f, JunctionColor);
        if (!drawline)
        {
            return;
        }

        foreach (var branch in ConnectedNode)
        {
            if (TrafficRefs.IsSet(branch))
            {
                var to = branch.Position;
                lines.Add(from, to, BranchColor);
                Arrow(lines, (from + to) * 0.5f, to - from, BranchColor);
            }
        }
    }

    private void Arrow(DebugLines lines, Vector3 at, Vector3 direction, Color color)
    {
        // Nodes less than 1 mm apart give no usable direction, and normalizing a zero vector would
        // yield NaN.
        if (direction.LengthSquared() < 1e-6f)
        {
            return;
        }

        var forward = Vector3.Normalize(direction);
        var side = Vector3.Cross(Vector3.UnitY, forward);
        // A vertical link is parallel to the up axis, so the cross product vanishes; the X axis is
        // still perpendicular to it.
        if (side.LengthSquared() < 1e-6f)
        {
            side = Vector3.UnitX;
        }

        side = Vector3.Normalize(side);
        // Half the length: an arrowsize of 2 puts the tip 1 m ahead of the midpoint and the barb
        // ends 1 m behind it and 1 m to either side.
        var size = arrowsize * 0.5f;
        var tip = at + (forward * size);
        lines.Add(tip, at - (forward * size) + (side * size), color);
        lines.Add(tip, at - (forward * size) - (side * size), color);
    }

    private static void WireSphere(DebugLines lines, Vector3 centre, float radius, Color color)
    {
        for (var i = 0; i < SphereSegments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / SphereSegments);
            // The last segment ends at 12/12 of a turn, which closes the circle; each segment
            // spans 30 degrees.
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / SphereSegments);
            // One segment for each of three circles, in the XZ, XY and YZ planes, making 36 lines
            // per sphere.
            lines.Add(centre + (new Vector3(c0, 0f, s0) * radius), centre + (new Vector3(c1, 0f, s1) * radius), color);
            lines.Add(centre + (new Vector3(c0, s0, 0f) * radius), centre + (new Vector3(c1, s1, 0f) * radius), color);
            lines.Add(centre + (new Vector3(0f, c0, s0) * radius), centre + (new Vector3(0f, c1, s1) * radius), color);
        }
    }
}
