/*
 * Opens the garage's windows and views: a table maps each number to its steps, and the methods
 * below hold the longer ones. Opening one window usually means moving its neighbours to Away
 * positions, switching scene children on or off and setting flags on the shared Garage object. The
 * close actions and later openings depend on those switches and flags, so the two sides have to be
 * changed together. Several actions also remove the displayed bike "mopo1", and Parts uses its
 * absence as the sign that a rebuild is needed.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    /// <summary>
    /// The four pivot positions differ in X alone; Y and Z are the same.
    /// </summary>
    public static readonly Vector3 PivotGarageView = new(1f, -4.8f, 40.31f);
    public static readonly Vector3 PivotManual = new(0f, -4.8f, 40.31f);
    public static readonly Vector3 PivotRide = new(0.13f, -4.8f, 40.31f);
    public static readonly Vector3 PivotHome = new(0.2f, -4.8f, 40.31f);
    public static readonly Vector3 PaintCamera = new(0f, 0f, 13f);

    /// <summary>
    /// HelmetPaint makes these buttons non-interactable, since they pick areas of the bike and not
    /// of the helmet.
    /// </summary>
    public static readonly string[] PaintAreaButtons =
        ["selectchassispaint", "selectvanne1paint", "selectback", "selectbodypaint", "selectlokari", "selectvanne2paint", "selecttapit", "selectratas"];

    /// <summary>The open actions by number; level pages and ride launches have tables of their own.</summary>
    private static readonly Dictionary<int, Action<showoptions2>> OpenActions = new()
    {
        [1] = static _ => Play(),
        [2] = static m => m.Parts(),
        [3] = static m => m.PaintShop(),
        [4] = static _ => GarageView(),
        [5] = static _ => MyStats(),
        [6] = static _ => Board(6),
        [66] = static _ => Board(66),
        [666] = static _ => Board(666),
        [6661] = static _ => Board(6661),
        [6666] = static _ => Board(6666),
        [559] = static _ => Board(559),
        [600] = static _ => Board(600),
        [7] = static _ => { Click(); Show("shopmenu"); MaalaamoOff(); },
        [8] = static _ => NameMenu(),
        [11] = static _ => RidePause.Pause(),
        [22] = static _ => BikeShop(),
        [51] = static _ => ParkingHall(),
        [222] = static _ => Sell(),
        [333] = static _ => Decals(),
        [512] = static _ => { Click(); Move("paintmenu", Away2); Move("partsmenu", Away1); Show("taskwindow"); },
        [2221] = static _ => BikeMenu(),
        [5221] = static _ => Manual(),
        [22213] = static _ => HelmetPaint(),
    };

    private static void MaalaamoOff()
    {
        Child("maalaamo", 0, false);
        Child("maalaamo", 1, false);
    }

    private static void Play()
    {
        Click();
        Show("levelwindow");
        MaalaamoOff();
        // The bike on display becomes the stored choice for the ride. With no "mopo1" or no
        // rendertiedot on it, the earlier choice stands.
        if (SceneObject.Find("mopo1")?.GetComponent<rendertiedot>() is { } shown)
        {
            Settings.SetInt(Keys.Mopo, shown.mopo);
        }
    }

    private void Parts()
    {
        Child("Canvas", 2, true);
        Child("Canvas", 3, false);
        // HelmetPaint and ParkingHall destroy "mopo1". When it is gone, the paint place is cleared
        // and the bike rebuilt, much as in ClosePaintShop; otherwise the menus just change places.
        if (SceneObject.Find("mopo1") is null)
        {
            Click();
            Garage.maalaanyt = 0;
            Move("paintmenu", Away1);
            Move("buyspecialpaintmenu", Away1);
            Move("buydecalsmenu", Away1);
            DestroyChildren("maalauspaikka");
            Child("paintmenu", 0, false);
            StartRebuild();
        }

        Garage.maalaanyt = 0;
        Click();
        ToAnchor("partsmenu");
        Move("paintmenu", Away1);
        Move("buydecalsmenu", Away1);
        MaalaamoOff();
    }

    private static void GarageView()
    {
        Click();
        Move("paintmenu", Away2);
        Move("partsmenu", Away1);
        Move("sellmenu", Away1);
        // The close actions that lead back from here, such as 4, set this to 1 again.
        Garage.working = 0;
        Pivot(PivotGarageView);
    }

    private static void MyStats()
    {
        Click();
        // The figures are filled in before the window comes into view.
        FillStats();
        MaalaamoOff();
        Show("mystatswindow");
        Move("paintmenu", Away2);
        Move("partsmenu", Away1);
    }

    private static void Board(int number)
    {
        // 600 shows the window without turning its child 0 on. The other numbers turn the child
        // on, but just 6 and 559 also bring the window in, so the rest work on a window that is
        // already up.
        if (number == 600)
        {
            Click();
            Show("dailyrankingmenu");
        }
        else
        {
            Child("dailyrankingmenu", 0, true);
            if (number is 6 or 559)
            {
                Show("dailyrankingmenu");
            }

            Click();
        }

        // Looked up just for the five numbers that call it, so 559 and 600 work in a scene without
        // "backendobject". The list must match the switch below, whose null-forgiving calls rely
        // on it.
        var backend = number is 6 or 66 or 666 or 6661 or 6666 ? Need<backendoma>("backendobject") : null;
        switch (number)
        {
            case 6: backend!.gotoleadernow(); break;
            // 66, 666 and 6661 end here and leave the other windows where they are; 6 and 6666 go
            // on to move them away, as do 559 and 600, which match no case.
            case 66: backend!.gotoleadernow3(); return;
            case 666: backend!.gotoleadernow4(); return;
            case 6661: backend!.gotoleadernow41(); return;
            case 6666: backend!.gotoleadernow4b(); break;
        }

        Move("mystatswindow", Away4);
        Move("paintmenu", Away2);
        Move("partsmenu", Away1);
        if (number is 6666 or 600)
        {
            Move("sellmenu", Away1);
        }

        if (number is 6 or 559)
        {
            MaalaamoOff();
        }

        if (number == 600)
        {
            Garage.working = 0;
        }
    }

    private static void NameMenu()
    {
        Click();
        Show("namemenu");
        // The field starts with the saved name, so the player edits it instead of typing it anew.
        Need<InputField>("InputFieldname").Text = Settings.GetString("myname");
    }

    private static void BikeShop()
    {
        Child("bikeshopwindow", 1, true);
        Child("bikeshopwindow", 0, true);
        Click();
        Move("partsmenu", Away3);
        Show("bikeshopwindow");
        Move("paintmenu", Away1);
        Move("sellmenu", Away1);
        // The normal garage, child 0 of garageparent, gives way to child 1 for the shop.
        // CloseBikeShop switches these back.
        Child("alapalkkiparent", 0, false);
        Child("garageparent", 0, false);
        Child("garageparent", 1, true);
        ChildText("buybike", 0).Value = "Buy";
        Garage.mopokauppaan();
    }

    private static void ParkingHall()
    {
        // The displayed bike goes first; the "varastoon" routine started at the end takes over
        // from there.
        Destroy("mopo1");
        // The hall shares bikeshopwindow with the shop but uses it with both children off and its
        // six texts emptied, so nothing from a shop visit stays visible.
        Child("bikeshopwindow", 1, false);
        Child("bikeshopwindow", 0, false);
        for (var i = 1; i <= 6; i++)
        {
            Need<Text>(Keys.Join("bikeshoptext", i)).Value = "";
        }

        Click();
        Move("partsmenu", Away3);
        Show("bikeshopwindow");
        Move("paintmenu", Away1);
        Move("sellmenu", Away1);
        Child("alapalkkiparent", 0, false);
        Child("garageparent", 0, false);
        // The hall's own child is 2, where the shop uses 1.
        Child("garageparent", 2, true);
        Garage.StartRoutine("varastoon");
    }

    private static void Sell()
    {
        Click();
        Show("sellmenu");
        Need<sellmenu>("sellmenu").checkprize();
        Move("partsmenu", Away1);
        Move("paintmenu", Away1);
    }

    private static void Decals()
    {
        var garage = Garage;
        // Bikes 26 and 27 cannot take decals: the spawner puts up its notice, and the return comes
        // before the paint flag is set or any menu moves.
        if (garage.mopo is 26 or 27)
        {
            Need<bikespawn>(bikespawn.ObjectName).spawncantpaint();
            return;
        }

        // Marks painting as in progress; Parts and ClosePaintShop set it back to 0.
        garage.maalaanyt = 1;
        Click();
        ToAnchor("buydecalsmenu");
        Child("maalaamo", 0, false);
    }

    private static void BikeMenu()
    {
        Click();
        Show("bikemenu");
        Move("partsmenu", Away1);
        Move("paintmenu", Away1);
        // Turned off while the bike menu is up; HelmetPaint sets it to 1 again on the way out.
        Garage.toimii = 0;
        Child("helmetparent", 0, false);
    }

    private static void Manual()
    {
        Click();
        Move("partsmenu", Away1);
        Move("paintmenu", Away1);
        Move("sellmenu", Away1);
        Show("activatemanual");
        Child("Main Camera", 0, false);
        // The manual's view uses X 0, slightly off the 0.2 of PivotHome.
        Pivot(PivotManual);
    }

    // The garage layer goes as in the paint shop: its buttons would show and answer under the booth's. Leaving the
    // bike menu gives the touch camera back, so the helmet can be turned and zoomed.
    private static void HelmetPaint()
    {
        Child("Canvas", 2, false);
        Child("Canvas", 3, true);
        Garage.toimii = 1;
        foreach (var name in PaintAreaButtons)
        {
            Interactable(name, false);
        }

        Click();
        Move("bikemenu", Away5);
        Move("partsmenu", Away1);
        Move("paintmenu", Away1);
        Garage.maalaanyt = 1;
        // Clears any turn the player gave the view and sets the camera at a fixed distance, so the
        // helmet appears the same way each time.
        Need("camerapivot").Transform.LocalEulerAngles = Vector3.Zero;
        Need("Main Camera").Transform.LocalPosition = PaintCamera;
        Click();
        ToAnchor("paintmenu");
        Child("helmetparent", 0, true);
        // The helmet takes the bike's place. Parts later finds "mopo1" missing and starts the
        // rebuild, and ClosePaintShop starts it in any case.
        Destroy("mopo1");
    }
}
