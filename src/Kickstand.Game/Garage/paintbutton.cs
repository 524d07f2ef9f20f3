using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A colour button that marks itself chosen: the image on its child 0 takes <see cref="myimage"/>.</summary>
#pragma warning disable CS8981
public sealed class paintbutton : Behaviour
#pragma warning restore CS8981
{
    public Sprite? myimage;

    public void change()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<Image>() is { } image)
        {
            image.Sprite = myimage;
        }
    }
}
