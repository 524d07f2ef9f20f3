using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A hidden item of the main world: the bike touching it (tag "hiddenitem") pays 10000 coins once for good, counts it in
/// "howmanyhiddenfound" and removes it; a found item ("hiddenfound" + N = 1) removes itself when it is created.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class hiddenitem : Behaviour
#pragma warning restore CS8981
{
    public const string ItemTag = "hiddenitem";
    public const string FoundKey = "hiddenfound";
    public const string CountKey = "howmanyhiddenfound";
    public const int Reward = 10000;
    public const float SpinRange = 800f;

    public int itemnumber;
    public int pyorii = 1;
    public float distance;
    public Transform? mopo;

    private static readonly System.Numerics.Vector3 Spin = new(0f, 1f, 0f);

    private string key = FoundKey;

    public static string KeyOf(int number) => FoundKey + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        key = KeyOf(itemnumber);
        if (Settings.GetInt(key) == 1)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void FixedUpdate()
    {
        if (pyorii == 1)
        {
            Transform.Rotate(Spin);
        }
    }

    /// <summary>The bike entered the item. Several of its colliders can enter in one step; the item pays once.</summary>
    public void koskee()
    {
        key = KeyOf(itemnumber);
        if (Settings.GetInt(key) == 1)
        {
            return;
        }

        Settings.SetInt(key, 1);
        Settings.SetInt(CountKey, Settings.GetInt(CountKey) + 1);
        SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>()?.spawnhidden();
        Settings.SetInt(Keys.Coins, Settings.GetInt(Keys.Coins) + Reward);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Spins the item while the bike is within 800; numbers 0 and below keep spinning once started.</summary>
    public void checkifgo()
    {
        if (mopo is null || mopo.SceneObject.IsDestroyed)
        {
            SceneObject.SendMessage("findparts");
        }
        else
        {
            distance = System.Numerics.Vector3.Distance(mopo.Position, Transform.Position);
        }

        if (distance < SpinRange)
        {
            pyorii = 1;
        }
        else if (itemnumber >= 1)
        {
            pyorii = 0;
        }
    }

    public void findparts() => StartRoutine(FindBike());

    private IEnumerator FindBike()
    {
        yield return Wait.Seconds(1f);
        mopo = SceneObject.Find("mopo")?.Transform;
    }
}
