using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A plain chase follower: a second after the start it sits at the bike + (1, 2, −6) in world axes each frame; the
/// back key quits the application. <see cref="removeall"/> wipes the save (bound only in the props lab).
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class kameraseuraa : Behaviour
#pragma warning restore CS8981
{
    public static readonly Vector3 Offset = new(1f, 2f, -6f);

    public SceneObject? mopomies;
    public int ready;
    public int kaukana;
    public SceneObject? eturengas;

    protected override void Start() => StartRoutine("findparts");

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        eturengas = SceneObject.Find("eturengas");
        mopomies = SceneObject.Find("mopo");
        ready = 1;
    }

    protected override void Update()
    {
        if (ready == 1 && mopomies is { IsDestroyed: false } bike)
        {
            Transform.Position = bike.Transform.Position + Offset;
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            Application.Quit();
        }
    }

    /// <summary>Deletes every key of the settings store: the next start is a first start.</summary>
    public void removeall() => Settings.DeleteAll();
}
