/*
 * Cycles an Image through four sprites by counting FixedUpdate calls in mytime, testing the
 * largest threshold first. With laskurr 10, steps 1 to 10 change nothing, 11 to 20 show kuva2, 21
 * to 30 kuva4, 31 to 40 kuva3 and 41 to 150 kuva2. Step 151 shows kuva1 and resets the count, so
 * kuva1 stays through the next ten steps.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A picture cycle counted in physics steps: with <see cref="laskurr"/> 10 it repeats every 151 steps.</summary>
#pragma warning disable CS8981
public sealed class imagechange : Behaviour
#pragma warning restore CS8981
{
    public Sprite? kuva1;
    public Sprite? kuva2;
    public Sprite? kuva3;
    public Sprite? kuva4;
    public float mytime;
    public int laskurr = 10;

    private Image? picture;

    protected override void FixedUpdate()
    {
        mytime += 1f;
        Sprite? shown;
        if (mytime > 15 * laskurr)
        {
            shown = kuva1;
            mytime = 0f;
        }
        else if (mytime > 4 * laskurr)
        {
            shown = kuva2;
        }
        else if (mytime > 3 * laskurr)
        {
            shown = kuva3;
        }
        else if (mytime > 2 * laskurr)
        {
            shown = kuva4;
        }
        else if (mytime > laskurr)
        {
            shown = kuva2;
        }
        else
        {
            return;
        }

        picture ??= GetComponent<Image>();
        if (picture is not null && !ReferenceEquals(picture.Sprite, shown))
        {
            picture.Sprite = shown;
        }
    }
}
