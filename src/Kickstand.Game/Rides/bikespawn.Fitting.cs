using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class bikespawn
#pragma warning restore CS8981
{
    /// <summary>Yaw of the bike at the start of a level.</summary>
    public static float Heading(int level) => level switch
    {
        2 or 3 or 7 or 13 or 14 or 18 => 0f,
        15 => 75f,
        _ => 90f,
    };

    /// <summary>Shows the fitted parts on "mopo", places its rear wheel, attaches skid marks and turns it to the level's heading.</summary>
    public void tuunaaomamopo()
    {
        Span<int> stages = stackalloc int[PartHolders.Types];
        PartHolders.ReadStages(moponumero, stages);
        osakaytossa0 = stages[0];
        osakaytossa1 = stages[1];
        osakaytossa2 = stages[2];
        osakaytossa3 = stages[3];
        osakaytossa4 = stages[4];
        osakaytossa5 = stages[5];
        osakaytossa6 = stages[6];
        osakaytossa7 = stages[7];
        osakaytossa8 = stages[8];
        osakaytossa9 = stages[9];

        var bike = SceneObject.Find("mopo");
        if (bike is null)
        {
            Log.Warning("bikespawn: no \"mopo\" to fit");
            return;
        }

        PartHolders.Fit(bike.Transform, stages);
        PartHolders.PlaceRearWheel(bike.Transform);
        SceneObject.Find("Skidmarks")?.SendMessage("testtt");
        var yaw = Heading(Settings.GetInt(Keys.Maa));
        if (yaw != 90f)
        {
            bike.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        }
    }

    /// <summary>Picks the nearest of spawn points 0..2; a tie between the two nearest keeps the previous point.</summary>
    public void checknearestpoint()
    {
        var bike = SceneObject.Find("mopo");
        if (bike is null || spawnpoints.Length < 3 || spawnpoints[0] is null || spawnpoints[1] is null || spawnpoints[2] is null)
        {
            Log.Warning("bikespawn: checknearestpoint needs \"mopo\" and three spawn points");
            return;
        }

        var at = bike.Transform.Position;
        matka1 = Vector3.Distance(at, spawnpoints[0]!.Position);
        matka2 = Vector3.Distance(at, spawnpoints[1]!.Position);
        matka3 = Vector3.Distance(at, spawnpoints[2]!.Position);
        if (matka1 < matka3 && matka1 < matka2)
        {
            nearestspawnpoint = spawnpoints[0];
        }

        if (matka2 < matka1 && matka2 < matka3)
        {
            nearestspawnpoint = spawnpoints[1];
        }

        if (matka3 < matka1 && matka3 < matka2)
        {
            nearestspawnpoint = spawnpoints[2];
        }
    }

    /// <summary>Builds the bike again at the spawn point after the wreck was removed, without the scene rules.</summary>
    public void restarttianow()
    {
        maa = Settings.GetInt(Keys.Maa);
        moponumero = Settings.GetInt(Keys.Mopo);
        if (SpawnBike(useSpawnPoint: true) && moponumero >= 9)
        {
            ShowSlowDial();
        }
    }

    /// <summary>Builds a bike at "spawnplace".</summary>
    public void createplayermoped()
    {
        moponumero = Settings.GetInt(Keys.Mopo);
        if (SpawnBike(useSpawnPoint: false) && moponumero >= 9)
        {
            ShowSlowDial();
        }
    }
}
