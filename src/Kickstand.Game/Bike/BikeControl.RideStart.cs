/*
 * Prepares a bike for riding when it starts. Start turns the scene index into mode flags, then a
 * bike controlled here finds its scene objects, loads its saved stats and hooks up the camera,
 * while another client's copy skips all of that. Order matters: the online flag must be set before
 * IsRemoteCopy is asked, and the look-ups must come before laskearvoo, which builds its part keys
 * from mopo and colours an image they found. Arming the daily-task counters comes last, since it
 * compares mopo with each task's bike.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    // Ride start: gearbox, challenge track, mode flags, scene look-ups, stats and task arming; findparts2 frees the bike 1 s later.
    protected override void Start()
    {
        if (Name == BikeAnimation.RivalName)
        {
            // The rival's controller only carries its wheel records until its rider removes it. Looked up by name,
            // every part would be the player's, so it takes none, stays frozen and never becomes ready.
            isenemy = 1;
            // With isenemy set, FixedUpdate returns at once, so these constraints are what holds
            // the body still.
            if (myRigidbody is not null)
            {
                myRigidbody.Constraints = RigidbodyConstraints.FreezeAll;
            }

            return;
        }

        if (Settings.GetInt(Keys.Gearss) == 1)
        {
            ManualGearSetUp();
        }

        GameTime.Scale = 1f;
        var scene = Scenes.ActiveIndex;
        if (scene == 13)
        {
            ChallengeSetUp();
        }

        // Runs once per set of saved settings, with the key as its marker. A record above 10000
        // drops to 1, while exactly 10000 stays. It has to precede LookUpGroupB, which reads the
        // same record into myrecord.
        if (!Settings.HasKey("bug11"))
        {
            Settings.SetInt("bug11", 1);
            if (Settings.GetFloat("myrecord") > 10000f)
            {
                Settings.SetFloat("myrecord", 1f);
            }
        }

        // This flag switches on the penalty that Update applies when the bike moves with its wheel
        // down.
        if (scene == 6)
        {
            iswheelietrack = 1;
        }

        if (scene == 3)
        {
            isdriftingtrack = 1;
        }

        // IsRemoteCopy is false until ismultiplayer is 1, so testing it earlier would treat
        // another player's bike as this player's own.
        if (IsOnlineScene(scene))
        {
            ismultiplayer = 1;
            multivalot = SceneObject.Find(Game.multivalot.CloneName);
            var body = GetComponent<RigidBody>();
            if (IsRemoteCopy && body is not null)
            {
                body.Interpolation = RigidbodyInterpolation.Extrapolate;
            }
        }

        // Another client's copy must not take the HUD, spawn point and saved stats that belong to
        // this client's rider.
        if (!IsRemoteCopy)
        {
            if (ismultiplayer == 1)
            {
                LookUpGroupA();
                sound1 = SceneObject.Find("sound1");
                LookUpGroupB();
                SendMessage("findparts2");
                Settings.SetInt("playedthegame", 1);
                // Online, several bikes can share part names, so the rear wheel parts come from
                // this bike's own references and children. The offline branch can search the whole
                // scene by name.
                wheelbackkii = bikeWheels.wheels.AxleBack?.SceneObject;
                wheelbackkipaikka = Transform.Find("WheelBackWheelCollider")?.SceneObject;
            }
            else
            {
                sound1 = SceneObject.Find("sound1");
                tuli = SceneObject.Find("tuli");
                LookUpGroupA();
                LookUpGroupB();
                Log.Info("kusee1b");
                SendMessage("findparts2");
                Settings.SetInt("playedthegame", 1);
                wheelbackkii = SceneObject.Find("WheelBack");
                wheelbackkipaikka = SceneObject.Find("WheelBackWheelCollider");
            }

            mymain1 = bikeSetting.MainBody?.SceneObject;
            mymain2 = bikeSetting.MainBody2?.SceneObject;
            // Needs mopo from group A and rautasliderimage from group B, so it stays below both
            // look-ups.
            laskearvoo();
            if (scene is 3 or 6)
            {
                driftmaalia = SceneObject.Find("driftmaali");
            }

            // Offline the camera is told to find its parts itself; online OnlineCamera assigns
            // this bike as its target directly and renames the bike after its view number.
            if (ismultiplayer == 0)
            {
                SceneObject.Find("Main Camera")?.SendMessage("findparts");
            }
            else
            {
                OnlineCamera();
            }
        }

        odometer = Settings.GetFloat(Keys.Odometer);
        trickmenu = SceneObject.Find("trickmenu");
        taskinalkutarkastus();
    }

    /// <summary>
    /// Sets up scene 13, either as a wheelie challenge, which loads no track and freezes the body,
    /// or as a numbered track with its lava blocks.
    /// </summary>
    private void ChallengeSetUp()
    {
        if (Settings.GetInt("iswheeliechallenge") != 0)
        {
            var button = SceneObject.Find("gearsettingbutton");
            if (button is not null)
            {
                // Moved far away rather than deactivated, so the button stays active but out of
                // reach.
                button.Transform.Position = new Vector3(9999f, 9999f, 0f);
            }

            if (myRigidbody is not null)
            {
                myRigidbody.Constraints = RigidbodyConstraints.FreezeAll;
            }

            return;
        }

        haasterata = Settings.GetInt("haasterata");
        // Tracks come in bands of 25, and the template number restarts at 0 in each. Track 60 is
        // band 2 and loads number 60 - 50 = 10. Band 3 has no upper limit, so 100 loads number 25.
        var band = haasterata < 25 ? 0 : haasterata < 50 ? 1 : haasterata < 75 ? 2 : 3;
        var canvas = SceneObject.Find("Canvas")?.Transform;
        // The track must exist before the switch below, because the lava blocks are found by name
        // or tag in the scene. The canvas pose only matters for the rotation, as the position is
        // zeroed right after.
        var track = Templates.Instantiate(Keys.Join("haasterata", haasterata - band * 25), canvas?.Position, canvas?.Rotation);
        if (track is not null)
        {
            track.Transform.Position = Vector3.Zero;
        }

        switch (band)
        {
            case 1:
                MakeLava("palikka1", "palikka2");
                break;
            case 2:
                MakeLava("palikka1", "palikka2", "palikka3", "palikka4");
                break;
            case 3:
                // Band 3 turns every object tagged "Street" into lava. Retagging removes them from
                // later "Street" searches, and respawns is the same list the race start refills.
                respawns = SceneObject.FindAllWithTag("Street");
                foreach (var street in respawns)
                {
                    MakeLava(street);
                }

                break;
        }
    }

    /// <summary>
    /// A missing block is logged and skipped, so the remaining names are still converted.
    /// </summary>
    private void MakeLava(params string[] names)
    {
        foreach (var name in names)
        {
            var block = SceneObject.Find(name);
            if (block is null)
            {
                Log.Warning($"{Name}: no lava block \"{name}\"");
                continue;
            }

            MakeLava(block);
        }
    }

    // The tag is what the wheel pass reacts to; the look is the spawner's lava material.
    private static void MakeLava(SceneObject block)
    {
        // Set before the material look-up, so a block still counts as lava when the spawner, its
        // material or the renderer is missing.
        block.Tag = "lava";
        var material = SceneObject.Find("bikespawn")?.GetComponent<bikespawn>()?.lavamaterial;
        if (material is not null && block.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = material;
        }
    }

    private void LookUpGroupA()
    {
        // RunawayReset and the race start both move the bike to this point; when it is null the
        // runaway reset only stops the bike and logs a warning.
        spawnplace = SceneObject.Find("spawnplace")?.Transform;
        maa = Settings.GetInt(Keys.Maa);
        fastestspeed = Settings.GetInt("fastest");
        mopo = Settings.GetInt(Keys.Mopo);
        shadow = Settings.GetInt("shadow2");
        laptime = SceneObject.Find("timeattacktext");
        nosmaaralaskuri = SceneObject.Find("Fill Image");
    }

    private void LookUpGroupB()
    {
        tachometer = SceneObject.Find("Tachometer");
        cameraa = SceneObject.Find("Main Camera");
        tyretext = SceneObject.Find("tyretext");
        tyreslider = SceneObject.Find("tyreslider");
        coins = Settings.GetInt(Keys.Coins);
        mydailyrecord = Settings.GetFloat("dailyrecord");
        myrecord = Settings.GetFloat("myrecord");
        myrecord2 = Settings.GetFloat("myrecord2");
        totalwheelies = 0f;
        // Scene objects missing from the current level leave these fields null, so their users
        // have to check before writing to them.
        currentwheelie = SceneObject.Find("current wheelie")?.GetComponent<Text>();
        wheelieslider = SceneObject.Find("wheelieslider")?.GetComponent<Slider>();
        rautasliderimage = SceneObject.Find("Fillrauta")?.GetComponent<Image>();
        bikespawn = SceneObject.Find("bikespawn");
        sound5 = SceneObject.Find("sound5");
        mytime = 0f;
    }

    /// <summary>Loads the bike's stats and part stages from the keys the garage writes.</summary>
    public void laskearvoo()
    {
        sliderison = Settings.GetInt("isslider");
        // The stat is kept twice, as a working value and a starting value. WheelieTrackPenalty
        // restores the speed limit from speedarvo when the penalty ends.
        speedarvo = alkupspeedarvo = Settings.GetInt("arvospeed");
        maxwheeliespeed = Settings.GetInt("arvomaxwheeliespeed");
        acc = Settings.GetInt("arvoacc");
        wheeliearvo = wheeliearvoalkup = Settings.GetInt("arvowheelie");
        grip = gripalkup = Settings.GetInt("arvogrip");
        alkupdura = 100;
        dura = Settings.GetInt("arvodura");
        // One acceleration stat drives both powers, replacing the template's separate values.
        bikeSetting.bikePower = acc;
        bikeSetting.shiftPower = acc;
        bikeSetting.LimitForwardSpeed = speedarvo;
        maxspeed = Settings.GetInt("maxspeed");
        boughtcdi = Settings.GetInt(Keys.PartInUse(11, mopo));
        howmanytrickrecord = Settings.GetInt("howmanytrickrecord");
        nosmaara = 100f;
        nospotku = Settings.GetInt(Keys.PartInUse(3, mopo));
        // Without this part in use the nitro button is pushed off to the side.
        if (nospotku <= 0)
        {
            var button = SceneObject.Find("nitrobutton");
            if (button is not null)
            {
                button.Transform.Position = new Vector3(9999f, 0f, 0f);
            }
        }

        jarruteho = Settings.GetInt(Keys.PartInUse(9, mopo));
        // An unset part stage of 0 counts as 1, so the braking factor never loads as zero.
        if (jarruteho == 0)
        {
            jarruteho = 1;
        }

        // Each stage adds 0.03, so stage 2 gives 0.06 and no part gives 0.
        rengasteho = Settings.GetInt(Keys.PartInUse(2, mopo)) * 0.03f;
        // Each stage is worth 100, so stage 1 already passes the 91 test and turns the bar green,
        // while stage 0 leaves its colour alone.
        keulintaraudankunto = Settings.GetInt(Keys.PartInUse(8, mopo)) * 100;
        if (keulintaraudankunto >= 91 && rautasliderimage is not null)
        {
            rautasliderimage.Color = Color.Green;
        }

        if (Settings.GetInt(Keys.Gearss) == 1)
        {
            ManualGearSetUp();
        }
    }

    /// <summary>Arms the counters of today's daily tasks that this bike and level can advance.</summary>
    public void taskinalkutarkastus()
    {
        task1event = Settings.GetInt(Keys.TaskEvent(1));
        task2event = Settings.GetInt(Keys.TaskEvent(2));
        task3event = Settings.GetInt(Keys.TaskEvent(3));
        task1maa = Settings.GetInt(Keys.TaskMaa(1));
        task2maa = Settings.GetInt(Keys.TaskMaa(2));
        task3maa = Settings.GetInt(Keys.TaskMaa(3));
        task1bike = Settings.GetInt(Keys.TaskBike(1));
        task2bike = Settings.GetInt(Keys.TaskBike(2));
        task3bike = Settings.GetInt(Keys.TaskBike(3));
        int[] events = [task1event, task2event, task3event];
        int[] levels = [task1maa, task2maa, task3maa];
        int[] bikes = [task1bike, task2bike, task3bike];

        // Event 10, the police catch, is armed without comparing levels. poliisikaato uses the
        // stored task number to choose which progress key to raise.
        if (mopo == task1bike || mopo == task2bike || mopo == task3bike)
        {
            for (var k = 1; k <= 3; k++)
            {
                if (events[k - 1] == 10)
                {
                    laskeecatch = k;
                }
            }
        }

        var level = Settings.GetInt(Keys.Maa);
        // Both bike and level must match. The counter stores the task number, not a flag: if task
        // 2 has event 3, laskeeajokm becomes 2 and Odometer starts adding to odometer2. If two
        // matching tasks share an event, the later one wins. Nothing is cleared here, so a second
        // call cannot disarm a counter.
        for (var k = 1; k <= 3; k++)
        {
            if (mopo != bikes[k - 1] || level != levels[k - 1])
            {
                continue;
            }

            switch (events[k - 1])
            {
                case 1: laskeewheelieta = k; break;
                case 2: laskeeendoo = k; break;
                case 3: laskeeajokm = k; break;
                case 4: laskeeflip = k; break;
                case 5: laskeetaxia = k; break;
                case 6: laskeecrasflyta = k; break;
                case 7: laskeegetawayta = k; break;
                case 8: laskeenearia = k; break;
                case 9: laskeedriftia = k; break;
            }
        }
    }
}
