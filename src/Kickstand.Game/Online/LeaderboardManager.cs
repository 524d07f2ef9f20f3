using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The sign-in of the cloud copy, on "rankingbutton": its button signs the player in and opens the coin shop
/// "shopmenu"; <see cref="email"/> (the user's name followed by its id) is the custom id of the cloud account for the
/// rest of this garage visit. The platform board fields and operations do nothing here.
/// </summary>
public sealed class LeaderboardManager : Behaviour
{
    public const string ObjectName = "rankingbutton";
    public const string ShopName = "shopmenu";

    public string leaderboardwheelie = "";
    public string leaderboardendo = "";
    public string leaderboardtotal = "";
    public string leaderboardtaillight = "";
    public string leaderboardlava = "";
    public string leaderboarddrift = "";
    public string leaderboardhyppy = "";
    public string leaderboarddriftmeter = "";
    public string leaderboardfly = "";
    public string leaderboardchallenge = "";
    public string leaderboardfastest = "";
    public string leaderboardtimeattack = "";
    public string leaderboardtimeattack2 = "";
    public string leaderboardtimeattack3 = "";
    public string leaderboardtimeattack4 = "";
    public int enkka;
    public int enkka2;
    public int enkka3;
    public int denied;
    public string email = "ggg";
    public string myname = "wtf";

    public void AuthenticateToGameCenter()
    {
    }

    public void addscoretolongesttail()
    {
    }

    public void addscoretofastest()
    {
    }

    public void addscoretotimeattack1()
    {
    }

    public void addscoretotimeattack2()
    {
    }

    public void addscoretotimeattack3()
    {
    }

    public void addscoretotimeattack4()
    {
    }

    public void addscoretodriftmeter()
    {
    }

    public void addscoretohyppy()
    {
    }

    public void addscoretodrift()
    {
    }

    public void addscoretolava()
    {
    }

    public void addscoretochallenge()
    {
    }

    public void addscoretofly()
    {
    }

    public void addscoretolongestwheelie()
    {
    }

    public void addscoretolongestendo()
    {
    }

    public void totalwheelies()
    {
    }

    public void ShowLeaderboard()
    {
    }

    /// <summary>Signs in, then opens the coin shop.</summary>
    public void kirjaaennenostoo()
    {
        var signIn = OnlineServices.For(Runtime.Current).SignIn;
        signIn.Authenticate(ok =>
        {
            if (IsDestroyed || SceneObject.IsDestroyed)
            {
                Log.Info("LeaderboardManager: dropped the late sign-in reply: its scene was left");
                return;
            }

            if (!ok || signIn.LocalUser is not { } user)
            {
                Log.Info("Authentication failed");
                return;
            }

            Log.Info("Authentication successful " + user.Name + " " + user.Id);
            email = user.Name + user.Id;
            myname = user.Name;
            if (SceneObject.Find(ShopName) is { } shop)
            {
                shop.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
            else
            {
                Log.Warning($"LeaderboardManager: no '{ShopName}' in the scene");
            }
        });
    }
}
