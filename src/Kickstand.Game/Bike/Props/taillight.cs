using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The tail-light piece of the 2D mini-game: when its trigger meets the ground (tag "maa") it drops off the bike onto
/// "Bottom" (or "Bottom2" on levels 7 to 9), pays 200 coins once, counts in "taillight" and goes about 2 s later.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class taillight : Behaviour
#pragma warning restore CS8981
{
    public const string CountKey = "taillight";
    public const int Reward = 200;

    public SceneObject? sound1;
    public int laskee;
    public float mytime;
    public int coins;
    public int howmany;
    public int maa;

    protected override void Start()
    {
        sound1 = SceneObject.Find("sound3");
        maa = Settings.GetInt(Keys.Maa);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (laskee == 1 || other.Tag != "maa")
        {
            return;
        }

        sound1?.GetComponent<sound1>()?.soitatail();
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.IsTrigger = false;
        }

        // A piece riding as part of the bike's body gets a body of its own as it drops.
        var ground = SceneObject.Find(maa is 7 or 8 or 9 ? "Bottom2" : "Bottom");
        Transform.SetParent(ground?.Transform, keepWorld: true);
        var body = GetComponent<Rigidbody2D>() ?? SceneObject.AddComponent<Rigidbody2D>();
        body.IsKinematic = false;
        coins = Settings.GetInt(Keys.Coins) + Reward;
        Settings.SetInt(Keys.Coins, coins);
        if (SceneObject.Find("coins")?.GetComponent<Text>() is { } text)
        {
            text.Value = NumberFormat.Whole(coins);
        }

        if (SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
        {
            spawner.coins = Reward;
            spawner.spawnstuntcoins5();
        }

        howmany = Settings.GetInt(CountKey) + 1;
        Settings.SetInt(CountKey, howmany);
        laskee = 1;
    }

    protected override void FixedUpdate()
    {
        if (laskee != 1)
        {
            return;
        }

        mytime += 1f;
        if (mytime > 100f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
