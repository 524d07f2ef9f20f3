/*
 * Checks the child count every LateUpdate and, when it differs from the last layout's, places the
 * rows and then fits its own height to them.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The board content's layout: stacks its active children from the top, one row height apart, and sizes itself to them.</summary>
public sealed class BoardsRowLayout : Behaviour
{
    public float rowheight = 56f;

    /// <summary>
    /// Starts at -1, which no child count equals, so the first pass runs even with no children.
    /// </summary>
    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var t = Transform;
        if (t.ChildCount == laidOut)
        {
            return;
        }

        var row = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed || child.SceneObject.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            // Skipped children take no row number, so no gaps appear; the third placed row sits at
            // -112 with the default height.
            rt.AnchoredPosition = new Vector2(0f, -row * rowheight);
            row++;
        }

        if (GetComponent<RectTransform>() is { } own)
        {
            own.SizeDelta = new Vector2(own.SizeDelta.X, MathF.Max(row * rowheight, 1f));
        }

        laidOut = t.ChildCount;
    }
}
