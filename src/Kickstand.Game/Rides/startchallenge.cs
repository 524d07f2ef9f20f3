using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One button of the garage level list: its level number, won and open flags and the three icons.</summary>
#pragma warning disable CS8981
public sealed class startchallenge : Behaviour
#pragma warning restore CS8981
{
    public const string LoadingText = "Loading track...\n";

    public int challengenumber = 1;
    public Sprite? gold;
    public Sprite? lockk;
    public Sprite? tyhja;
    public int iswon;
    public int unlocked;

    public static bool IsPageStart(int level) => level is 1 or 51 or 101 or 151 or 201 or 251 or 301 or 351 or 401;

    /// <summary>The icon from the flags: won gold, a page's first level open, every other locked.</summary>
    public void check()
    {
        Sprite? icon;
        if (iswon == 1)
        {
            icon = gold;
            unlocked = 1;
        }
        else if (IsPageStart(challengenumber))
        {
            unlocked = 1;
            icon = tyhja;
        }
        else
        {
            unlocked = 0;
            icon = lockk;
        }

        if (Transform.ChildCount > 1 && Transform.GetChild(1).GetComponent<Image>() is { } image)
        {
            image.Sprite = icon;
        }
    }

    /// <summary>Starts the button's level: wear, "maa", the loading overlay, scene 1.</summary>
    public void click()
    {
        if (unlocked != 1 && challengenumber != 1)
        {
            return;
        }

        if (!Scenes.IsRegistered(TownScene.BuildIndex))
        {
            Log.Warning($"startchallenge {challengenumber}: scene {TownScene.BuildIndex} is not built; the garage stays");
            return;
        }

        GarageFind.Component<rendercamera>(rendercamera.ObjectName)?.vahennaosienkuntoa();
        Settings.SetInt(Keys.Maa, challengenumber);
        if (GarageFind.Component<bikespawn>(bikespawn.ObjectName) is { } spawner)
        {
            spawner.loadingtext = LoadingText;
            spawner.makeloading();
        }

        Scenes.Load(TownScene.BuildIndex);
    }
}
