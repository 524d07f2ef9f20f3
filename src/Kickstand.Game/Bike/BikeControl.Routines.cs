using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /// <summary>Message: frees the bike one second after the ride start.</summary>
    public void findparts2() => StartRoutine(FindParts2After(1f));

    private IEnumerator FindParts2After(float delay)
    {
        yield return Wait.Seconds(delay);
        var crashSound = SceneObject.Find("LowCrashSound")?.GetComponent<AudioSource>();
        if (crashSound is not null)
        {
            crashSound.Volume = 1f;
        }

        ready = 1;
        TakeRiderBones();
        if (!(Scenes.ActiveIndex == 13 && Settings.GetInt("iswheeliechallenge") == 1))
        {
            alko = 1;
            if (myRigidbody is not null)
            {
                myRigidbody.Constraints = RigidbodyConstraints.None;
            }
        }
    }

    private void TakeRiderBones()
    {
        var body = bikeSetting.MainBody2;
        if (body is null)
        {
            return;
        }

        for (var i = 0; i < body.ChildCount; i++)
        {
            var child = body.GetChild(i);
            if (child.Name == "Player")
            {
                playerr = child;
                stuntosa8 = ByPath(child, 0, 0);
                stuntosa1 = ByPath(child, 0, 0, 1);
                stuntosa3 = ByPath(child, 0, 0, 0);
                stuntosa2 = ByPath(child, 0, 0, 1, 0);
                stuntosa4 = ByPath(child, 0, 0, 0, 0);
                stuntosa5 = ByPath(child, 0, 0, 2, 0, 0, 1, 0);
                stuntosa6 = ByPath(child, 0, 0, 2, 0, 0, 1, 0, 0);
                stuntosa7 = ByPath(child, 0, 0, 2, 0, 0, 1, 0, 0, 0);
                stuntosa10kasi2 = ByPath(child, 0, 0, 2, 0, 0, 2, 0, 0, 0);
            }
            else if (child.Name == "Steer")
            {
                lefthandle = child.Find("lefthand");
                righthandle = child.Find("righthand");
            }
        }
    }

    private static Transform? ByPath(Transform from, params int[] path)
    {
        var t = from;
        foreach (var index in path)
        {
            if (index >= t.ChildCount)
            {
                return null;
            }

            t = t.GetChild(index);
        }

        return t;
    }

    /// <summary>Saves the odometer and hands this ride's kilometres to an armed km task once.</summary>
    public void savetaodo()
    {
        Settings.SetFloat(Keys.OdometerOf(mopo), odometer);
        Settings.SetFloat(Keys.Odometer, odometer);
        if (laskeeajokm > 0)
        {
            var key = Keys.TaskProgress(laskeeajokm);
            Settings.SetFloat(key, Settings.GetFloat(key) + odometer2);
            odometer2 = 0f;
        }
    }

    /// <summary>The delivery event: a trailer behind the bike one second from now, and the camera in the near chase.</summary>
    public void lataaeventit() => SendMessage("lataaromut");

    /// <summary>Message: starts the trailer routine.</summary>
    public void lataaromut() => StartRoutine(TrailerAfter(1f));

    private IEnumerator TrailerAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var trailer = Templates.Instantiate("trailer2", canvas?.Position, canvas?.Rotation);
        var bike = SceneObject.Find("mopo");

        // The near chase, pulled back to show the trailer too; it does not wait for the trailer.
        if (SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>() is { } camera)
        {
            camera.Switch = 0;
            camera.distance = 5f;
            camera.height = 2f;
        }

        if (trailer is null)
        {
            yield break;
        }

        if (bike is not null)
        {
            trailer.Transform.Position = bike.Transform.Position - 3f * bike.Transform.Forward;
            trailer.Transform.LocalEulerAngles = bike.Transform.LocalEulerAngles;
        }

        trailer.Name = "trailer";
    }

    /// <summary>Message: the second bang of a backfire, 0.2 s after the first.</summary>
    public void paukkee2() => StartRoutine(SecondBangAfter(0.2f));

    private IEnumerator SecondBangAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Flame();
    }

    /// <summary>Message: empties the landing text one second from now.</summary>
    public void cleartext() => StartRoutine(ClearTextAfter(1f));

    private IEnumerator ClearTextAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (landingtext is not null)
        {
            landingtext.Value = "";
        }
    }
}
