using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The layout of a UI object inside its parent's rectangle. The object's <see cref="Transform"/> stays the position holder:
/// its local position is the pivot's place in canvas units relative to the parent's pivot, and world positions are canvas
/// units with the origin at the bottom left of the screen, y up. <see cref="AnchoredPosition"/> is the pivot's offset
/// from the anchor reference point and is kept consistent with the local position: moving the transform changes the
/// anchored position, and a parent that changes size moves the child so its anchored position holds.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private Vector3 writtenLocal;
    private Vector2 usedReference;
    private bool synced;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeLayout(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeLayout(ref anchorMax, value);
    }

    /// <summary>The point, in fractions of the object's own rectangle, that sits at the local position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeLayout(ref pivot, value);
    }

    /// <summary>Size added to the span between the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (IsFinite(value))
            {
                sizeDelta = value;
            }
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            if (!IsFinite(value))
            {
                return;
            }

            Sync();
            anchoredPosition = value;
            WriteLocal();
        }
    }

    /// <summary>Size of the rectangle in canvas units (before the transform's scale).</summary>
    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rectangle in the object's own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The bounds of the rectangle in canvas units, rotation and scale included.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }

            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Whether a point in canvas units falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var scale = Transform.LossyScale;
        if (MathF.Abs(scale.X) < 1e-6f || MathF.Abs(scale.Y) < 1e-6f)
        {
            return false;
        }

        var local = Transform.InverseTransformPoint(new Vector3(point, Transform.Position.Z));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Converts a point in canvas units to the object's own space (the space of <see cref="Rect"/>).</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        var local = Transform.InverseTransformPoint(new Vector3(point, Transform.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        if (axis == 0)
        {
            SizeDelta = new Vector2(size - (parentSize.X * (anchorMax.X - anchorMin.X)), sizeDelta.Y);
        }
        else
        {
            SizeDelta = new Vector2(sizeDelta.X, size - (parentSize.Y * (anchorMax.Y - anchorMin.Y)));
        }
    }

    /// <summary>Anchors at the corners of the parent with no margin: the object covers its parent.</summary>
    public void Stretch()
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        WriteLocal();
    }

    /// <summary>
    /// Brings the anchored position and the transform's local position back in line: a local position changed from
    /// outside wins; otherwise a moved anchor reference point (the parent resized) moves the object.
    /// </summary>
    public void Sync()
    {
        var reference = AnchorReference();
        var local = Transform.LocalPosition;
        if (!synced || local != writtenLocal)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - reference;
            writtenLocal = local;
            usedReference = reference;
            synced = true;
        }
        else if (reference != usedReference)
        {
            usedReference = reference;
            WriteLocal();
        }
    }

    protected internal override void CopyFrom(Component source, CloneContext clone)
    {
        var s = (RectTransform)source;
        anchorMin = s.anchorMin;
        anchorMax = s.anchorMax;
        pivot = s.pivot;
        sizeDelta = s.sizeDelta;
        synced = false;
    }

    private void WriteLocal()
    {
        var reference = AnchorReference();
        var z = Transform.LocalPosition.Z;
        var local = new Vector3(reference + anchoredPosition, z);
        usedReference = reference;
        writtenLocal = local;
        synced = true;
        Transform.LocalPosition = local;
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (!IsFinite(value))
        {
            return;
        }

        Sync();
        field = value;
        WriteLocal();
    }

    private Rect ParentRect()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is null)
        {
            return default;
        }

        if (parent.GetComponent<RectTransform>() is { } rt)
        {
            return rt.Rect;
        }

        // A canvas not laid out yet covers the screen around its pivot.
        if (parent.GetComponent<Canvas>() is not null)
        {
            var size = parent.Runtime.Ui.CanvasSize;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }

        return default;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var anchor = anchorMin + ((anchorMax - anchorMin) * pivot);
        return parent.Min + (parent.Size * anchor);
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
