using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Lays the endless road piece by piece in front of the bike ("mopo"), decorates ordinary pieces with side hills, an
/// obstacle and a roadside prop, and puts traffic cars on new pieces. Templates are scene objects kept inactive by the
/// scene; a piece continues at its child "roadEndCoords" and carries the lane waypoints "laneR1" and "laneL1".
/// </summary>
/// <remarks>
/// Each frame, once the first piece is down: while the bike is within 80 m of the newest piece's origin, one piece is
/// laid (a hill piece, or a bend of the curvature's range, or nothing when the draw falls past the table); a piece
/// laid on a rolled piece is a lean piece instead.
/// </remarks>
#pragma warning disable CS8981
public sealed class roadGenerate : Behaviour
#pragma warning restore CS8981
{
    public const string StraightName = "road_straight";
    public const string EndName = "roadEndCoords";
    public const float LayDistance = 80f;

    public float newTileToPlayerDist;
    public SceneObject? player;
    public SceneObject? lastTile;
    public SceneObject? roadPref_Straight;
    public SceneObject? roadPrefR_Light;
    public SceneObject? roadPrefL_Light;
    public SceneObject? roadPrefR_Easy;
    public SceneObject? roadPrefL_Easy;
    public SceneObject? roadPrefR_Medium;
    public SceneObject? roadPrefL_Medium;
    public SceneObject? roadPrefR_Hard;
    public SceneObject? roadPrefL_Hard;
    public SceneObject? roadPrefR_Extreme;
    public SceneObject? roadPrefL_Extreme;
    public SceneObject? roadPref_Up;
    public SceneObject? roadPref_Down;
    public SceneObject? roadPref_LeanR;
    public SceneObject? roadPref_LeanL;
    public List<SceneObject> hillsCount = [];
    public List<SceneObject> obstaclesCount = [];
    public List<SceneObject> propsCount = [];
    public List<SceneObject> trafficCount = [];
    public int ready;
    public int roadHardess;
    public int hillsPercentage;
    public int traffic;
    public int spoilers;
    public int sideProps;
    public int maxRoadHeight;
    public bool hillBuilded;
    public Vector3 lastRoadTilePosition = new(0f, -0.5f, 0f);
    public Vector3 lastRoadTileEndRotation;
    public Transform? lastRoadTileEnd;

    protected override void Awake() => StartRoutine(nameof(findparts));

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        if (roadPref_Straight is null)
        {
            Log.Warning("roadGenerate: no straight piece (roadPref_Straight); no road is laid");
            yield break;
        }

        var first = SceneObject.Instantiate(roadPref_Straight, lastRoadTilePosition, Rot.Euler(lastRoadTileEndRotation));
        lastTile = SceneObject.Find(StraightName + "(Clone)") ?? SceneObject.Find(StraightName + " (1)(Clone)");
        player = SceneObject.Find("mopo");
        roadHardess = Math.Clamp(roadHardess, 0, 100);
        if (first.Transform.Find(EndName) is { } end)
        {
            lastRoadTileEnd = end;
            lastRoadTilePosition = end.Position;
        }
        else
        {
            Log.Warning($"roadGenerate: piece \"{first.Name}\" has no \"{EndName}\"");
        }

        ready = 1;
    }

    protected override void Update()
    {
        if (ready != 1)
        {
            return;
        }

        if (lastTile is { IsDestroyed: false } && player is { IsDestroyed: false })
        {
            newTileToPlayerDist = Vector3.Distance(lastTile.Transform.Position, player.Transform.Position);
        }

        if (!(newTileToPlayerDist < LayDistance))
        {
            hillBuilded = false;
            return;
        }

        var h = hillsPercentage / 10;
        var a = Rng.Range(0, h);
        var b = Rng.Range(0, 10 - h);
        if (a > b)
        {
            hillBuilded = true;
            var r = Rng.Range(0, 2);
            var y = lastRoadTilePosition.Y;
            var hill = y > maxRoadHeight ? roadPref_Down : (r == 1 || y < -maxRoadHeight ? roadPref_Up : roadPref_Down);
            makeRoadSegment(hill);
        }

        if (!hillBuilded)
        {
            var lo = Math.Clamp((roadHardess - 55) / 5, 0, 50);
            var hi = roadHardess / 5;
            var k = Rng.Range(lo, hi);
            if (k <= 10 && makeRoadSegment(Bend(k)))
            {
                makeSideHills();
                makeSpoilers();
                makeSideProps();
            }
        }

        hillBuilded = false;
    }

    /// <summary>The template of a curvature draw 0..10.</summary>
    public SceneObject? Bend(int k) => k switch
    {
        0 => roadPref_Straight,
        1 => roadPrefR_Light,
        2 => roadPrefL_Light,
        3 => roadPrefR_Easy,
        4 => roadPrefL_Easy,
        5 => roadPrefR_Medium,
        6 => roadPrefL_Medium,
        7 => roadPrefR_Hard,
        8 => roadPrefL_Hard,
        9 => roadPrefR_Extreme,
        10 => roadPrefL_Extreme,
        _ => null,
    };

    /// <summary>Lays one piece after the newest one (a lean piece after a rolled one) and maybe a traffic car on it.</summary>
    public bool makeRoadSegment(SceneObject? template)
    {
        var start = lastRoadTilePosition;
        if (lastTile is { IsDestroyed: false })
        {
            var z = lastTile.Transform.EulerAngles.Z;
            if (z > 5f && z < 180f)
            {
                template = roadPref_LeanR;
            }
            else if (z > 180f && z < 355f)
            {
                template = roadPref_LeanL;
            }
        }

        if (template is null)
        {
            Log.Warning("roadGenerate: an empty piece slot; nothing laid");
            return false;
        }

        var piece = SceneObject.Instantiate(template, start, Rot.Euler(lastRoadTileEndRotation));
        var end = piece.Transform.Find(EndName);
        if (end is null)
        {
            Log.Warning($"roadGenerate: piece \"{piece.Name}\" has no \"{EndName}\"");
            return false;
        }

        lastRoadTileEnd = end;
        lastRoadTilePosition = end.Position;
        lastRoadTileEndRotation = end.EulerAngles;
        lastTile = piece;

        if (trafficCount.Count == 0 || Rng.Range(1, 101) > traffic)
        {
            return true;
        }

        var lane = Rng.Range(0, 2);
        var car = SceneObject.Instantiate(trafficCount[Rng.Range(0, trafficCount.Count)], start + new Vector3(0f, 2f, 0f), Rot.Euler(lastRoadTileEndRotation));
        car.Transform.Position += new Vector3(2f, 0f, 0f);
        var script = car.GetComponent<vehicleScript>();
        if (lane == 0)
        {
            if (script is not null)
            {
                script.nameWP_GO = vehicleScript.RightLane;
            }
        }
        else
        {
            car.Transform.EulerAngles += new Vector3(0f, 180f, 0f);
            if (script is not null)
            {
                script.nameWP_GO = vehicleScript.LeftLane;
            }

            car.Transform.Position += new Vector3(-4f, 0f, 0f);
        }

        return true;
    }

    /// <summary>A hill right of the new piece, and six times in ten one to its left.</summary>
    public void makeSideHills()
    {
        if (hillsCount.Count == 0 || lastTile is null)
        {
            return;
        }

        SideHill(vehicleScript.RightLane, 1f);
        if (Rng.Range(0, 10) <= 5)
        {
            SideHill(vehicleScript.LeftLane, -1f);
        }
    }

    /// <summary>Maybe an obstacle on one of the new piece's lanes.</summary>
    public void makeSpoilers()
    {
        if (obstaclesCount.Count == 0 || lastTile is null || Rng.Range(1, 101) > spoilers)
        {
            return;
        }

        var lane = Rng.Range(0, 2) == 0 ? vehicleScript.LeftLane : vehicleScript.RightLane;
        if (Lane(lane) is not { } at)
        {
            return;
        }

        var o = SceneObject.Instantiate(obstaclesCount[Rng.Range(0, obstaclesCount.Count)], at.Position + new Vector3(0f, 5f, 0f), Rot.Euler(lastRoadTileEndRotation));
        o.Transform.SetParent(lastTile.Transform);
        o.Transform.Position += o.Transform.Up * 2f;
    }

    /// <summary>Maybe a prop beside the new piece: 7..9 m right of its right lane, or 12..14 m left of it.</summary>
    public void makeSideProps()
    {
        if (propsCount.Count == 0 || lastTile is null || Rng.Range(1, 101) > sideProps || Lane(vehicleScript.RightLane) is not { } at)
        {
            return;
        }

        var o = SceneObject.Instantiate(propsCount[Rng.Range(0, propsCount.Count)], at.Position, Rot.Euler(lastRoadTileEndRotation));
        o.Transform.SetParent(lastTile.Transform);
        var side = Rng.Range(0, 2);
        var metres = side == 0 ? Rng.Range(7, 10) : -Rng.Range(12, 15);
        o.Transform.Position += o.Transform.Right * metres;
    }

    private void SideHill(string lane, float side)
    {
        if (Lane(lane) is not { } at)
        {
            return;
        }

        var o = SceneObject.Instantiate(hillsCount[Rng.Range(0, hillsCount.Count)], at.Position, Rot.Euler(lastRoadTileEndRotation));
        o.Transform.SetParent(lastTile!.Transform);
        o.Transform.Position += o.Transform.Right * (side * Rng.Range(40, 80));
        o.Transform.Rotate(new Vector3(0f, Rng.Range(0, 360), 0f));
        o.Transform.LocalScale = new Vector3(Rng.Range(0.7f, 1.2f), Rng.Range(0.7f, 1.2f), Rng.Range(0.7f, 1.2f));
    }

    private Transform? Lane(string name)
    {
        var t = lastTile?.Transform.Find(name);
        if (t is null)
        {
            Log.Warning($"roadGenerate: piece \"{lastTile?.Name}\" has no \"{name}\"");
        }

        return t;
    }
}
