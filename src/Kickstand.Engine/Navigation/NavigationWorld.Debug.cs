/*
 * Adds debug lines at the end of a frame: the path still ahead of each agent, and the border
 * between passable and blocked cells around the main camera. EndFrame reads the grid field, not
 * the Grid property, so turning the view on does not trigger a build, and nothing is drawn until
 * the grid has been requested elsewhere. Without a main camera the paths are still drawn.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class NavigationWorld
{
    /// <summary>Metres around the main camera whose walkable edges the debug view outlines.</summary>
    public float DebugRange { get; set; } = 60f;

    private static readonly Color EdgeColour = new(0.1f, 0.9f, 0.3f);
    private static readonly Color PathColour = new(1f, 0.85f, 0.1f);

    // With the debug view on (F3): the walkable area's edges near the camera and every agent's path.
    public override void EndFrame()
    {
        if (!Runtime.Render.ShowDebugLines || grid is null)
        {
            return;
        }

        var lines = Runtime.Render.DebugLines;
        if (Runtime.Render.MainCamera is { } camera)
        {
            DrawEdges(lines, grid, camera.Transform.Position);
        }

        foreach (var agent in Agents)
        {
            var corners = agent.Corners;
            // Corners already behind the agent are skipped, and the first line starts at the agent
            // itself.
            for (var i = agent.CurrentCorner; i < corners.Length; i++)
            {
                var from = i == agent.CurrentCorner ? agent.Transform.Position : corners[i - 1];
                lines.Add(from + Lift, corners[i] + Lift, PathColour);
            }
        }
    }

    private static Vector3 Lift => new(0f, 0.3f, 0f);

    private void DrawEdges(DebugLines lines, NavGrid g, Vector3 around)
    {
        // CellX and CellZ clamp to the grid and the loops stop before x1 and z1, so the neighbours
        // at cell + 1 and cell + Width exist; at width 100, x ends at 98.
        var x0 = g.CellX(around.X - DebugRange);
        var x1 = g.CellX(around.X + DebugRange);
        var z0 = g.CellZ(around.Z - DebugRange);
        var z1 = g.CellZ(around.Z + DebugRange);
        var s = g.CellSize;
        for (var z = z0; z < z1; z++)
        {
            for (var x = x0; x < x1; x++)
            {
                var cell = (z * g.Width) + x;
                var here = g.Passable(cell, 0f);
                var c = g.CellCentre(cell) + new Vector3(0f, 0.15f, 0f);
                // Looking only toward +x and +z meets each shared side once.
                if (here != g.Passable(cell + 1, 0f))
                {
                    lines.Add(c + new Vector3(s * 0.5f, 0f, -s * 0.5f), c + new Vector3(s * 0.5f, 0f, s * 0.5f), EdgeColour);
                }

                if (here != g.Passable(cell + g.Width, 0f))
                {
                    lines.Add(c + new Vector3(-s * 0.5f, 0f, s * 0.5f), c + new Vector3(s * 0.5f, 0f, s * 0.5f), EdgeColour);
                }
            }
        }
    }
}
