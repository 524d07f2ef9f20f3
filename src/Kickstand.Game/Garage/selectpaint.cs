/*
 * Applies a preset colour to the garage bike straight away and passes it to savepaint, which
 * prices it and holds it until a save. select reads isrim to pick the area (0 body, 2 chassis,
 * other values rims), repaints the objects with that area's tag, then sets the pending colour and
 * calls the matching paint method. Painting and handing over are independent: without a material
 * the choice is still passed on, and without the save button the bike is still painted.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A preset colour button: paints the body ("body1"), rims ("rim") or chassis ("chassis") of the garage bike in colour
/// <see cref="colornumber"/> (12 keeps the area) and hands the choice to the save button.
/// </summary>
#pragma warning disable CS8981
public sealed class selectpaint : Behaviour
#pragma warning restore CS8981
{
    public const int Keep = 12;

    public int isrim;
    public int colornumber;

    public void select()
    {
        var n = colornumber;
        var colours = SceneObject.Find("paintcolors")?.GetComponent<paintcolors>();
        var save = SceneObject.Find("savepaintbutton")?.GetComponent<savepaint>();
        var model = SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? 0;
        var m = colours?.Colour(n);
        if (isrim == 0)
        {
            if (n != Keep && m is not null)
            {
                foreach (var o in SceneObject.FindAllWithTag("body1"))
                {
                    // Model 6 gets several materials per body object, so the fixed ones are listed
                    // along with the chosen colour, which goes last: two for "Steer", three for
                    // the others.
                    if (model != 6)
                    {
                        Set(o, [m]);
                    }
                    else if (o.Name != "Steer")
                    {
                        Set(o, [colours!.reff, colours.defaultmusta, m]);
                    }
                    else
                    {
                        Set(o, [colours!.reff, m]);
                    }
                }
            }

            if (save is not null)
            {
                save.savedbody = n;
                // paint1 looks up the price for the shown model and refreshes the total; coins are
                // taken at the save.
                save.paint1(n);
            }
        }
        else if (isrim == 2)
        {
            if (n != Keep && m is not null)
            {
                foreach (var o in SceneObject.FindAllWithTag("chassis"))
                {
                    Set(o, model == 6 && o.Name == "crossirunko" ? [m, m] : [m]);
                }
            }

            if (save is not null)
            {
                save.savedchassis = n;
                save.paint3(n);
            }
        }
        else
        {
            if (m is not null)
            {
                foreach (var o in SceneObject.FindAllWithTag("rim"))
                {
                    Set(o, [m]);
                }
            }

            if (save is not null)
            {
                save.savedrim = n;
                save.paint2(n);
            }
        }
    }

    private static void Set(SceneObject o, Material?[] slots)
    {
        if (o.GetComponent<MeshRenderer>() is { } r)
        {
            r.Materials = slots;
        }
    }
}
