/*
 * Writes "Select" to the Text two levels below each child, on the first child of its first child,
 * and skips a child that lacks either level or the Text.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A row of colour buttons that relabels them all "Select".</summary>
#pragma warning disable CS8981
public sealed class paintcontentparent : Behaviour
#pragma warning restore CS8981
{
    public void vaihtaa()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.ChildCount > 0 && child.GetChild(0) is { ChildCount: > 0 } first && first.GetChild(0).GetComponent<Text>() is { } text)
            {
                text.Value = "Select";
            }
        }
    }
}
