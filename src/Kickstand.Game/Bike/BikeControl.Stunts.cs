using Kickstand.Engine;

namespace Kickstand.Game;

// Tricks, the fixed payouts (flip, shift in a wheelie, fastest wheelie) and the task hooks of other rules.
public sealed partial class BikeControl
{
    public int eturengasoliylhaal;
    public int alkukeulintavaihe;
    public float mytime2;
    public int takaengasoliylhaal;
    public float suttauslaskuri;
    public float suttauslopetuslaskuri;
    public int nearwall;
    public int howmanytrick;
    public int howmanyvolttis;

    private Animator? riderAnimator;
    private Transform? riderAnimatorOwner;

    /// <summary>Starts trick <paramref name="numbersz"/>; the relay sends it when a trick is chosen in the overlay.</summary>
    public void createstuntnew(int numbersz)
    {
        if (RiderAnimator() is { } animator)
        {
            animator.Enabled = true;
            animator.Enabled = false;
        }

        stunt = 1;
        randomstunt = numbersz;
        var surfaces = bikeSetting.hitGround;
        if ((surfaces.Length > 0 && surfaces[0].grounded) || (surfaces.Length > 1 && surfaces[1].grounded))
        {
            howmanytrick += 1;
            Payout.Count(Keys.StuntsRecord);
        }

        if (howmanytrick >= 5 && Spawner() is { } spawner)
        {
            spawner.howmanytrick = howmanytrick;
            spawner.spawnhowmanytrick();
        }

        if (howmanytrick > howmanytrickrecord)
        {
            Settings.SetInt("howmanytrickrecord", howmanytrick);
            howmanytrickrecord = howmanytrick;
        }
    }

    /// <summary>Ends the trick: the rider animates again and the trick button is reset until a wheel is up.</summary>
    public void lopettitemput()
    {
        stunt = 0;
        if (RiderAnimator() is { } animator)
        {
            animator.Enabled = true;
        }

        if (trickmenu is { } menu && !menu.IsDestroyed)
        {
            trickButtonOn = false;
            if (menu.GetComponent<Button>() is { } button)
            {
                button.Interactable = false;
            }

            var t = menu.Transform;
            for (var i = 0; i < 3 && i < t.ChildCount; i++)
            {
                t.GetChild(i).SceneObject.SetActive(false);
            }

            if (menu.GetComponent<Image>() is { } image)
            {
                image.Color = new Color(1f, 1f, 1f, 0.5f);
            }

            if (menu.GetComponent<trickmenu>() is { } overlay)
            {
                overlay.nayttaanyt = 0;
            }
        }

        howmanytrick = 0;
    }

    /// <summary>The crash menu passes the crash flight in metres for an armed crash-fly task.</summary>
    public void ilmoitalento(float lentoa) => Payout.TaskProgress(laskeecrasflyta, lentoa);

    /// <summary>The police car reports an escape for an armed police-getaway task.</summary>
    public void ilmoitagetaway() => Payout.TaskProgress(laskeegetawayta, 1f);

    private bool trickButtonOn;

    // While a wheel is up the trick button can be pressed.
    private void TrickButtonOn()
    {
        if (trickButtonOn || trickmenu is null || trickmenu.IsDestroyed)
        {
            return;
        }

        trickButtonOn = true;
        if (trickmenu.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }

    partial void FlipPayout(bool forward)
    {
        volttilaskuri = 0;
        howmanyvolttis = Payout.Count("howmanyvolttis");
        Payout.Count(Keys.FlipRecord);
        Pay(150);
        PopupCoins(150);
        if (forward)
        {
            Payout.TaskProgress(laskeeflip, 1f);
        }
    }

    partial void ShiftInWheeliePayout()
    {
        Pay(100);
        Spawner()?.spawnshiftcoins();
    }

    partial void FastestWheelieRecord()
    {
        if (speed > fastestspeed && Wheelie > 10f && grounded)
        {
            fastestspeed = Mathx.RoundToInt(speed);
            Settings.SetInt("fastest", fastestspeed);
        }
    }

    // Online the stunt crash resets the bike in place: the stunt being measured is dropped unpaid.
    partial void StuntStateCleared()
    {
        takaengasoliylhaal = 0;
        mytime2 = 0f;
        eturengasoliylhaal = 0;
        alkukeulintavaihe = 0;
        mytime = 0f;
        ClearStuntText();
    }

    private void Pay(int amount) => coins = Payout.Pay(amount);

    private Animator? RiderAnimator()
    {
        if (playerr is null || playerr.IsDestroyed)
        {
            return null;
        }

        if (riderAnimatorOwner != playerr)
        {
            riderAnimatorOwner = playerr;
            riderAnimator = playerr.GetComponent<Animator>();
        }

        return riderAnimator;
    }
}
