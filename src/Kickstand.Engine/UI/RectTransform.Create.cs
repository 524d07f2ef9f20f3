using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class RectTransform
{
    /// <summary>Makes a UI object under <paramref name="parent"/> with its pivot at <paramref name="anchoredPosition"/>.</summary>
    public static RectTransform Create(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent, false);
        }

        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>Makes a UI object that covers its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent)
    {
        var rt = Create(name, parent, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }
}
