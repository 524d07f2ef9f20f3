using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The control relay: every on-screen control of the riding UI calls one of these, and each writes one control field of
/// the followed bike or calls one of its operations. Without a bike (before the spawn, between a wreck and its
/// replacement) a control does nothing.
/// </summary>
public sealed partial class BikeCamera
{
    /// <summary>Seconds until the reset button works again.</summary>
    public float restTime;

    /// <summary>The last steering and hand-brake values sent; no rule of the bike reads them, so they stay with the relay.</summary>
    public float steerAmount;
    public bool brake2;

    public void BikeAccelForward(float amount)
    {
        if (bikeScript is { } bike)
        {
            bike.accelFwd = amount;
        }
    }

    /// <summary>The throttle was let go.</summary>
    public void BikeAccelForward22() => bikeScript?.loysaanyt();

    public void BikeAccelBack(float amount)
    {
        if (bikeScript is { } bike)
        {
            bike.accelBack = amount;
        }
    }

    public void BikeSteer(float amount) => steerAmount = amount;

    public void BikeHandBrake(bool HBrakeing) => brake2 = HBrakeing;

    /// <summary>Lean back (wheelie) held or let go.</summary>
    public void BikeShift(bool Shifting)
    {
        if (bikeScript is { } bike)
        {
            bike.shift = Shifting;
            bike.nojaataakse = Shifting;
        }
    }

    /// <summary>Lean forward (endo) held or let go.</summary>
    public void BikeShift2(bool Shifting2)
    {
        if (bikeScript is { } bike)
        {
            bike.shift2 = Shifting2;
        }
    }

    public void shiftiiup() => bikeScript?.vaiheup();

    public void shiftiidown() => bikeScript?.vaihedown();

    /// <summary>Clutch pulled.</summary>
    public void clutchii()
    {
        if (bikeScript is { } bike)
        {
            bike.NeutralGear = true;
            bike.shift = false;
        }
    }

    /// <summary>Clutch let go.</summary>
    public void clutchii2()
    {
        if (bikeScript is { } bike)
        {
            bike.paastaakytkimen();
            bike.NeutralGear = false;
        }
    }

    /// <summary>Fires the nitro: each press lifts the speed limit by 50 and lights the button's burning indicators.</summary>
    public void nitro(float amount)
    {
        if (bikeScript is not { } bike)
        {
            return;
        }

        bike.bikeSetting.LimitForwardSpeed += 50f;
        bike.nos = amount;
        if (SceneObject.Find("nitrobutton")?.Transform is { } button)
        {
            for (var i = 1; i <= 2 && i < button.ChildCount; i++)
            {
                button.GetChild(i).SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>A trick chosen in the trick menu; the bike's stunt rules take it by name.</summary>
    public void BikeStuntnew(int numbers) => bikeScript?.SceneObject.SendMessage("createstuntnew", numbers);

    /// <summary>The online race start button; the bike's room rules take it by name.</summary>
    public void startraceee() => bikeScript?.SceneObject.SendMessage("adminkisanappia");

    /// <summary>Puts the bike back on its wheels, facing the camera's way; at most once every 2 s of game time.</summary>
    public void RestBike()
    {
        if (restTime != 0f || myRigidbody is not { } body)
        {
            return;
        }

        body.AddForce(new Vector3(0f, 500000f, 0f));
        body.MoveRotation(Rot.Euler(0f, Transform.EulerAngles.Y, 0f));
        restTime = 2f;
    }
}
