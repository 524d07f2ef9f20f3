/*
 * Turns contact with trigger zones into ride events, picking the reaction from the zone's name or
 * tag. The enter, stay and exit callbacks act only while ready is 1 and the bike is not a remote
 * copy, so the finishes here, which set ready to 0, also shut out later contacts until it is set
 * again. Entering runs EnterChain and then tests two finish names; staying handles zones that need
 * a slow bike or a held wheelie. Pick-up and TaxiDelivery share kyydissa and change the same stats
 * in opposite directions, so they must be kept in step.
 */
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

// Trigger zones: the mode calls, rewards and finishes, in the order the bike tests them (first match only).
public sealed partial class BikeControl
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (ready != 1 || IsRemoteCopy)
        {
            return;
        }

        var zone = other.SceneObject;
        if (zone is null || zone.IsDestroyed)
        {
            return;
        }

        EnterChain(zone);
        var name = zone.Name;
        // The finish names are tested outside the chain, so a finish zone that also carries one of
        // the chain's tags runs that tag's branch first and then finishes.
        if (name == "haastemaali")
        {
            ChallengeFinish();
        }

        if (name == "dailymaali")
        {
            DailyFinish();
        }
    }

    /// <summary>
    /// Names are tested before tags. A name whose extra condition fails falls through to the tag
    /// tests: "pistenollaus" with the timer at 15 is still checked for tags such as "car".
    /// </summary>
    private void EnterChain(SceneObject zone)
    {
        var name = zone.Name;
        if (name == "checkpoint")
        {
            // On maa 2 and 3 the checkpoint is reported to driftmaalia, and nothing is sent if
            // that is null; elsewhere the zone itself gets the message.
            if (maa is 2 or 3)
            {
                driftmaalia?.SendMessage("checkpointnow");
            }
            else
            {
                zone.SendMessage("hitnow");
            }
        }
        else if (name == "multikohde" || name == "multikohde(Clone)")
        {
            Pay(5000);
            Spawner()?.spawncheckpoint();
            zone.SendMessage("otakyytiin");
            if (ismultiplayer == 1)
            {
                Room.AddLocalScore(5000);
            }
        }
        else if (name == "pistenollaus" && competitiontimer > 20f)
        {
            // LapLine zeroes competitiontimer, so crossing the line again does nothing until the
            // timer has passed 20 once more.
            LapLine();
        }
        else if (name == "maali")
        {
            zone.SendMessage("startrace");
        }
        else if (name == "driftmaali")
        {
            if (suttaa == 1 && driftmaalia?.GetComponent<driftmaali>() is { } finish)
            {
                // The counter is banked before startrace goes out and then zeroed, so the same
                // drift is not added twice: 100 becomes 290 points. Without a driftmaali component
                // the counter is kept.
                finish.score += suttauslaskuri2 * 2.9f;
                suttauslaskuri2 = 0f;
            }

            zone.SendMessage("startrace");
        }
        else if (name == nopeuskamera.ObjectName && isnopeusevent == 1)
        {
            // Tested before the plain camera case, which would otherwise take a fast pass and
            // leave the event running. During the event any speed counts.
            SpeedCameraEvent(zone);
        }
        else if (name == nopeuskamera.ObjectName && (speed > 40f || Wheelie > 1f))
        {
            CameraShot(zone);
        }
        else if (zone.CompareTag("hiddenitem"))
        {
            zone.SendMessage("koskee");
        }
        else if (zone.CompareTag("nearwall"))
        {
            nearwall = 1;
        }
        else if (zone.CompareTag("car") || zone.CompareTag("AIVehicle"))
        {
            NearMiss();
        }
        else if (zone.CompareTag("este"))
        {
            Stop();
            if (ismultiplayer == 0)
            {
                // The bike is stopped in both modes, but the rider is thrown only outside
                // multiplayer.
                RiderCrash(handSpeed: true);
            }
        }
        else if (zone.CompareTag("police") && mopo != 26 && mopo != 27)
        {
            Stop();
            if (ismultiplayer == 1)
            {
                // The trigger may sit on a child object, so the view is looked up on the root.
                // Without a view id above 0 the call goes out by the root's name instead.
                var police = zone.Transform.Root.SceneObject;
                if (police.GetComponent<RoomView>() is { ViewId: > 0 } view)
                {
                    view.RPC("poliisikaato", RoomTarget.All);
                }
                else
                {
                    Room.CallAll(police.Name, "poliisikaato");
                }
            }
        }
        else if (zone.CompareTag("lava1") && Wheelie < 1f)
        {
            // A wheelie of 1 or more skips this branch, so the zone is passed by keeping the front
            // up; lava2 asks the same of Endo.
            Stop();
            Spawner()?.multilavaan();
        }
        else if (zone.CompareTag("lava2") && Endo < 1f)
        {
            Stop();
            Spawner()?.multiendoon();
        }
        else if (zone.CompareTag("wheelielava") && Wheelie < 1f)
        {
            WheelieLava();
        }
    }

    /// <summary>
    /// Runs again and again while the bike is inside a zone, so the one-time branches are guarded
    /// by flags they set themselves, kyydissa and kuskaa.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (ready != 1 || IsRemoteCopy)
        {
            return;
        }

        var zone = other.SceneObject;
        if (zone is null || zone.IsDestroyed)
        {
            return;
        }

        var name = zone.Name;
        if (zone.CompareTag("nearwall"))
        {
            // Set again on each call because OnTriggerExit clears it: leaving one of two
            // overlapping walls gives 0, and the next stay call in the other restores 1.
            nearwall = 1;
        }
        else if (name == "taxiplace" && speed < 2f && kyydissa == 0)
        {
            Spawner()?.makeloading();
            GoalPointer(true);
            zone.SendMessage("otakyytiin");
            kyydissa = 1;
            // TaxiDelivery takes off exactly these amounts. Meanwhile they change the riding:
            // wheeliearvo 50 becomes 80, which lets AutomaticLift help in second gear as well as
            // first.
            wheeliearvo += 30;
            grip += 50;
        }
        else if (name == "transportplace" && speed < 2f && kuskaa == 0)
        {
            Spawner()?.makeloading();
            GoalPointer(true);
            zone.SendMessage("aloita");
            kuskaa = 1;
            if (SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>() is { } camera)
            {
                camera.Switch = 0;
                camera.distance = 5f;
                camera.height = 2f;
                camera.enabloi();
            }
        }
        else if (name == "taxigoal" && speed < 2f && kyydissa == 1)
        {
            TaxiDelivery(zone);
        }
        else if (zone.CompareTag("wheelielava") && Wheelie < 1f)
        {
            // Checked here as well as on entry, so letting the wheelie drop halfway through the
            // zone also counts.
            WheelieLava();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ready == 1 && !IsRemoteCopy && other.SceneObject is { } zone && zone.CompareTag("nearwall"))
        {
            nearwall = 0;
        }
    }

    private void LapLine()
    {
        if (ismultiplayer == 1)
        {
            if (SceneObject.Find(RoomGameManager.ObjectName) is { } manager && manager.GetComponent<RoomGameManager>() is { } game)
            {
                // The lap text has to be built before the timer is zeroed below, and stored before
                // laitaviesti is sent.
                game.mymessage = "My Lap time: " + NumberFormat.OneDecimal(competitiontimer) + "S.";
                manager.SendMessage("laitaviesti");
            }

            Room.SetLocalScore(0);
        }

        competitiontimer = 0f;
    }

    // The speed-camera event ends at the camera; only a wheelie above 10 sets the score to the speed.
    private void SpeedCameraEvent(SceneObject zone)
    {
        var daily = DailyEvent();
        if (Wheelie > 10f && daily is not null)
        {
            // Must be written before maalissa is sent. With a wheelie of 10 or less totalpoints
            // keeps its earlier value.
            daily.totalpoints = speed;
        }

        CameraShot(zone);
        daily?.SceneObject.SendMessage("maalissa");
        ready = 0;
        Stop();
        MenuUp();
    }

    private void CameraShot(SceneObject zone)
    {
        if (zone.GetComponent<nopeuskamera>() is { } camera)
        {
            // Stored before otakuva is sent, so the camera already holds the speed of this pass.
            camera.speedis = speed;
        }

        zone.SendMessage("otakuva");
    }

    private void NearMiss()
    {
        // Both values must be above 20. The negated comparisons also turn away NaN, which would
        // slip past a plain "20 or less" test.
        if (!(Wheelie > 20f) || !(speed > 20f))
        {
            return;
        }

        Pay(200);
        Spawner()?.spawncoinsnear();
        Payout.TaskProgress(laskeenearia, 1f);
    }

    private void WheelieLava()
    {
        Stop();
        Spawner()?.multilavaan2();
        Stop();
        if (ismultiplayer == 0)
        {
            RiderCrash(handSpeed: true);
        }
    }

    /// <summary>
    /// Undoes the pick-up made in OnTriggerStay: the pointer goes off, both kyydissa flags return
    /// to 0 so a new fare can start, the passenger object is destroyed and the stat bonus is
    /// removed.
    /// </summary>
    private void TaxiDelivery(SceneObject zone)
    {
        Spawner()?.makeloading();
        GoalPointer(false);
        zone.SendMessage("viemaaliin");
        kyydissa = 0;
        if (SceneObject.Find("taxiplace")?.GetComponent<taxiplace>() is { } pickUp)
        {
            pickUp.kyydissa = 0;
        }

        Pay(5000);
        Spawner()?.spawnkuljetus();
        if (SceneObject.Find("kyytilaisenpaikka") is { } seat && seat.Transform.ChildCount > 0)
        {
            SceneObject.Destroy(seat.Transform.GetChild(0).SceneObject);
        }

        wheeliearvo -= 30;
        grip -= 50;
        Payout.TaskProgress(laskeetaxia, 1f);
    }

    private static void GoalPointer(bool shown)
    {
        var camera = SceneObject.Find("Main Camera")?.Transform;
        if (camera is not null && camera.ChildCount > 1)
        {
            // The pointer is found by position as the second child of the main camera, so
            // reordering the camera's children would toggle the wrong object.
            camera.GetChild(1).SceneObject.SetActive(shown);
        }
    }

    private void ChallengeFinish()
    {
        ready = 0;
        Stop();
        // A wheelie challenge hands its result to its own scene object and leaves the level
        // progress alone; otherwise the next level is opened here.
        if (Settings.GetInt("iswheeliechallenge") != 0)
        {
            MenuUp();
            SceneObject.Find("wheeliechallenge")?.SendMessage("itsemaalissa");
        }
        else
        {
            SetMenuText("menutextia1", "Level Complete!");
            SetMenuText("menurestarttext", "Next level");
            MenuUp();
            var best = Settings.GetInt("maxhaasterata");
            // Compared before haasterata is raised. Finishing level 5 with a record of 5 stores 6
            // for both; replaying level 3 leaves the record at 5 and moves on to 4.
            if (haasterata >= best)
            {
                maxhaasterata = best + 1;
                Settings.SetInt("maxhaasterata", maxhaasterata);
            }

            // Stops the level number at 99: 98 still goes up, 99 stays.
            if (haasterata <= 98)
            {
                haasterata += 1;
            }

            Settings.SetInt("haasterata", haasterata);
        }

        Mute(bikeSounds.IdleEngine);
        Mute(bikeSounds.LowEngine);
        Mute(bikeSounds.HighEngine);
    }

    private void DailyFinish()
    {
        ready = 0;
        Stop();
        MenuUp();
        var daily = DailyEvent();
        if (daily is not null)
        {
            // The points are added before maalissa is sent below. The two tests are independent,
            // so with both flags set a drift counter of 100 and a mytime of 40 add 340.
            if (isdriftingevent == 1)
            {
                daily.playpoints += suttauslaskuri2 * 3f;
            }

            if (iswheelievent == 1)
            {
                daily.playpoints += mytime;
            }
        }

        daily?.SceneObject.SendMessage("maalissa");
    }

    private static void SetMenuText(string name, string value)
    {
        if (SceneObject.Find(name)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private static void Mute(AudioSource? source)
    {
        if (source is not null)
        {
            source.Volume = 0f;
        }
    }
}
