using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The name tag of a bike template: an inactive 3D text at root child 3, shown over the other players' bikes.</summary>
public static class BikeNameTag
{
    public const string Name = "nametag";

    public const int ChildIndex = 3;

    public static void Add(Transform root)
    {
        var tag = new SceneObject(Name);
        tag.Transform.SetParent(root, keepWorld: false);
        tag.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var text = tag.AddComponent<TextMesh>();
        text.Text = "";
        text.CharacterSize = 0.08f;
        text.FontSize = 40;
        text.Anchor = TextAnchor.MiddleCenter;
        text.FaceCamera = true;
        text.Color = new Color(1f, 0.95f, 0.6f);
        tag.Transform.SetSiblingIndex(ChildIndex);
        tag.SetActive(false);
    }
}
