/*
 * Measures wheelies, endos and burnouts step by step and pays each one out when it ends.
 * WheelieScoring and EndoScoring share a pattern: above the angle limit they add distance and
 * raise a flag, and the first call back under the limit sees the flag, pays once and clears it. A
 * burnout is split in two: BurnoutOnGround adds distance per wheel contact, and
 * BurnoutEndAndDriftPayout decides when it is over. The counters are shared fields, so each payout
 * must finish reading them before setting them to zero.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// Wheelie, endo and drift metres while they last, and their payouts when they end.
public sealed partial class BikeControl
{
    private const string TrickSuffix = " M.\nStunt bonus 2X";

    partial void WheelieScoring()
    {
        if (Wheelie > 10f)
        {
            // Runs only on the first step of a wheelie, to remember whether it began in first
            // gear; the gearbox bonus below depends on it.
            if (eturengasoliylhaal == 0)
            {
                alkukeulintavaihe = currentGear == 1 ? 1 : 0;
            }

            eturengasoliylhaal = 1;
            TrickButtonOn();
            if (grounded)
            {
                // Distance grows only while grounded: a speed of 100 adds 0.5 per step.
                mytime += speed * 0.005f;
            }

            if (speed > 10f)
            {
                ShowStunt(StuntMeasure.Wheelie, mytime, null, stunt == 1 ? TrickSuffix : " M.");
            }

            return;
        }

        if (eturengasoliylhaal != 1)
        {
            return;
        }

        // Pays for shifting up through a manual gearbox in one wheelie: it must start in gear 1
        // and end in gear Ratios - 1, which has to be 3 or higher.
        if (currentGear >= 3 && currentGear == Ratios - 1 && alkukeulintavaihe == 1 && !bikeSetting.automaticGear)
        {
            Pay(500);
            Payout.Count("wheeliegearbox");
            Spawner()?.spawnshiftcoins2();
        }

        alkukeulintavaihe = 0;
        eturengasoliylhaal = 0;
        howmanytrick = 0;
        if (iswheelievent == 1 && DailyEvent() is { } daily)
        {
            daily.playpoints += mytime;
        }

        // The amount must be worked out before lopettitemput, which sets stunt to 0 and would lose
        // the higher rate. 100 m pays 690, or 1400 during a trick.
        var amount = Mathx.RoundToInt(mytime * (stunt == 1 ? 14f : 6.9f));
        Pay(amount);
        lopettitemput();
        if (mytime > myrecord)
        {
            Settings.SetFloat("myrecord", mytime);
            myrecord = mytime;
            Settings.SetInt("myrecordbike", mopo);
            Spawner()?.spawnennatys();
        }

        PopupCoins(amount);
        ReportToRoom(amount, mytime > 1000f, mytime, "m. Wheelie");
        Payout.TaskProgress(laskeewheelieta, mytime);
        Payout.Add(Keys.TotalWheelies, mytime / 1000f);
        // Cleared only here, because the daily event, the record, the room report and the task
        // above all read it.
        mytime = 0f;
        ClearStuntText();
    }

    partial void EndoScoring()
    {
        if (Endo > 5f)
        {
            if (grounded)
            {
                mytime2 += speed * 0.005f;
            }

            ShowStunt(StuntMeasure.Endo, mytime2, null, stunt == 1 ? TrickSuffix : " M");
            takaengasoliylhaal = 1;
            TrickButtonOn();
            return;
        }

        if (takaengasoliylhaal != 1)
        {
            return;
        }

        takaengasoliylhaal = 0;
        howmanytrick = 0;
        // Must run while mytime2 still holds the length, since that is the score it hands over.
        if (isendoevent == 1)
        {
            EndEndoEvent();
        }

        ClearStuntText();
        // Like the wheelie, this reads stunt before lopettitemput clears it: 10 m pays 149, or 300
        // during a trick.
        var amount = Mathx.RoundToInt(mytime2 * (stunt == 1 ? 30f : 14.9f));
        Pay(amount);
        lopettitemput();
        PopupCoins(amount);
        ReportToRoom(amount, mytime2 > 50f, mytime2, "m. Endo");
        if (mytime2 > myrecord2)
        {
            Settings.SetFloat("myrecord2", mytime2);
            myrecord2 = mytime2;
            Spawner()?.spawnennatys();
        }

        Payout.TaskProgress(laskeeendoo, mytime2);
        mytime2 = 0f;
    }

    // The daily endo event ends with the first endo: its length is the score.
    private void EndEndoEvent()
    {
        var daily = DailyEvent();
        if (daily is not null)
        {
            daily.totalpoints = mytime2;
        }

        ready = 0;
        if (myRigidbody is not null)
        {
            myRigidbody.Velocity = Vector3.Zero;
            myRigidbody.AngularVelocity = Vector3.Zero;
        }

        if (SceneObject.Find("gamemenu") is { } menu)
        {
            menu.Transform.LocalPosition = Vector3.Zero;
        }

        // Without a daily event object the bike is still stopped and the menu moved; only the
        // score and this message are skipped.
        daily?.SceneObject.SendMessage("maalissa");
    }

    // Each wheel with a valid contact during a burnout; with both wheels down this runs twice a step.
    partial void BurnoutOnGround(int wheel, WheelHit hit)
    {
        if (suttaa != 1)
        {
            return;
        }

        if (grounded)
        {
            suttauslaskuri += speed * 0.005f;
        }

        // A near wall gives 3 at any speed; otherwise the limits are strict, so exactly 100 still
        // counts as 1.
        var bonus = nearwall == 1 ? 3 : speed > 150f ? 3 : speed > 100f ? 2 : 1;
        // This weighted counter sets the pay, while suttauslaskuri is the distance shown. At speed
        // 120 away from a wall, each call adds 120 * 0.0036 * 2 = 0.864 here.
        suttauslaskuri2 += speed * 0.0036f * bonus;
        if (speed > 1f)
        {
            var prefix = nearwall == 1 ? "Near wall bonus\n" : bonus == 3 ? "3x Speed bonus\n" : bonus == 2 ? "2x Speed bonus\n" : null;
            ShowStunt(StuntMeasure.Drift, suttauslaskuri, prefix, " M.");
        }
    }

    // A burnout ends once the throttle has been closed for more than 30 steps after the bike moved.
    partial void BurnoutEndAndDriftPayout()
    {
        if (suttaa != 1)
        {
            return;
        }

        if (accelFwd != 0f)
        {
            // Opening the throttle again restarts the wait, so the closed steps must be
            // consecutive.
            suttauslopetuslaskuri = 0f;
            return;
        }

        slip = 0.8f;
        suttauslopetuslaskuri += 1f;
        // Without any measured distance the burnout stays active, however long the throttle is
        // closed.
        if (!(suttauslopetuslaskuri > 30f) || !(suttauslaskuri > 0f))
        {
            return;
        }

        var amount = Mathx.RoundToInt(suttauslaskuri2 * 2.9f);
        PopupCoins(amount);
        suttauslopetuslaskuri = 0f;
        slip = 0.8f;
        suttaa = 0;
        ClearStuntText();
        Pay(amount);
        if (isdriftingevent == 1 && DailyEvent() is { } daily)
        {
            daily.playpoints += suttauslaskuri2 * 3f;
        }

        if (isdriftingtrack == 1 && driftmaalia?.GetComponent<driftmaali>() is { } finish)
        {
            finish.score += suttauslaskuri2 * 2.9f;
        }

        Payout.TaskProgress(laskeedriftia, suttauslaskuri2);
        ReportToRoom(amount, suttauslaskuri > 500f, suttauslaskuri, "m. Drift");
        suttauslaskuri = 0f;
        suttauslaskuri2 = 0f;
    }
}
