/*
 * Puts garage windows away: a table maps each number to the steps that close one window, short
 * ones inline and longer ones in the methods below. A window closes by moving to an Away position,
 * so it stays in the scene for the next opening, while popups, displayed bikes and the contents of
 * the paint place are destroyed. The steps also undo what the matching open action switched, so a
 * change to the Canvas, garageparent or alapalkkiparent children there needs its counterpart here.
 * A missing popup parent or level list ends the action with a MissingStep.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    /// <summary>The close actions by number; 10 and 11 are the ride's resume.</summary>
    private static readonly Dictionary<int, Action<showoptions2>> CloseActions = new()
    {
        [1] = static _ => Click(),
        [2] = static _ => { Click(); Move("partsmenu", Away1); Move("paintmenu", Away1); Garage.loadmymoped(); },
        [3] = static m => m.ClosePaintShop(),
        [4] = static _ => { Click(); Move("paintmenu", Away2); Move("partsmenu", Away1); Garage.working = 1; Pivot(PivotRide); },
        [5] = static _ => { Click(); Move("mystatswindow", Away3); Move("paintmenu", Away2); Move("partsmenu", Away1); Garage.working = 1; },
        [6] = static _ =>
        {
            // Board turns this child on for every number except 600, so it goes off here along
            // with the window.
            Child("dailyrankingmenu", 0, false);
            Click();
            Move("dailyrankingmenu", Away4);
            Move("paintmenu", Away2);
            Move("partsmenu", Away1);
            Garage.working = 1;
        },
        [7] = static _ => { Click(); Move("shopmenu", Away3); Move("gallerymenu", Away3); Garage.working = 1; },
        [8] = static _ => { Click(); Move("namemenu", Away3); Garage.working = 1; },
        [10] = static _ => RidePause.Resume(),
        [11] = static _ => RidePause.Resume(),
        [12] = static m => m.ClosePopup(),
        [15] = static _ => Move("levelwindow", Away3),
        [16] = static m => m.CloseLevelList(),
        [22] = static _ => CloseBikeShop(),
        [33] = static _ => { Click(); Move("buydecalsmenu", Away1); },
        [51] = static _ => CloseParkingHall(),
        [222] = static _ => Move("sellmenu", Away3),
        [333] = static _ => { Click(); Move("buypaintmenu", Away1); Child("Main Camera", 0, false); },
        [888] = static _ => { Click(); Move("playerpopup", Away3); Garage.working = 1; },
        [5221] = static _ => Move("activatemanual", Away3),
        [8881] = static _ => { Click(); Move("taskwindow", Away3); Garage.working = 1; },
    };

    private void ClosePaintShop()
    {
        // Reverses HelmetPaint, which turns Canvas child 2 off and child 3 on.
        Child("Canvas", 2, true);
        Child("Canvas", 3, false);
        Click();
        Child("helmetparent", 0, false);
        // Decals and HelmetPaint set this to 1; it is cleared before the rebuild starts.
        Garage.maalaanyt = 0;
        Move("paintmenu", Away1);
        DestroyChildren("maalauspaikka");
        Child("paintmenu", 0, false);
        StartRebuild();

        // The booth's panels and the can panel's dimming plane live outside "paintmenu": they go with it.
        Move("buypaintmenu", PanelAway);
        Move("buydecalsmenu", PanelAway);
        Move("buyspecialpaintmenu", PanelAway);
        Child("Main Camera", 0, false);
    }

    private void ClosePopup()
    {
        if (Transform.Parent is { } parent)
        {
            // Destroying the parent takes this button and everything beside it along. A button at
            // the scene root has no such parent and throws instead.
            SceneObject.Destroy(parent.SceneObject);
        }
        else
        {
            throw new MissingStep("the button has no parent");
        }
    }

    private void CloseLevelList()
    {
        Move("levelmenu", Away3);
        Destroy("vastusmopo");
        var list = contentlevels ?? throw new MissingStep("no contentlevels");
        // OpenLevelPage lowers the list from wherever it stands, one step per won level, so
        // without this reset the steps of successive openings would add up.
        list.Transform.LocalPosition = LevelListTop;
    }

    private static void CloseBikeShop()
    {
        for (var i = 1; i <= 8; i++)
        {
            // Each of the spots 1 to 8 may be missing or empty and is then skipped; otherwise its
            // first child is destroyed.
            if (SceneObject.Find(Keys.Join("garagespot", i)) is { Transform.ChildCount: > 0 } spot)
            {
                SceneObject.Destroy(spot.Transform.GetChild(0).SceneObject);
            }
        }

        DestroyTagged(rendercamera.DisplayTag);
        Child("bikeshopwindow", 1, false);
        Child("bikeshopwindow", 0, false);
        var garage = Garage;
        garage.siirtyy = 0;
        Click();
        Move("partsmenu", Away3);
        Move("bikeshopwindow", Away3);
        Move("paintmenu", Away1);
        Move("sellmenu", Away1);
        Pivot(PivotHome);
        // BikeShop turned child 0 of both parents off and garageparent child 1 on. Child 2 is the
        // one ParkingHall uses, and it is turned off here too.
        Child("alapalkkiparent", 0, true);
        Child("garageparent", 1, false);
        Child("garageparent", 2, false);
        Child("garageparent", 0, true);
        garage.loadmymoped();
        garage.StartRoutine("maalaabike");
        garage.StartRoutine("varastovarm");
    }

    private static void CloseParkingHall()
    {
        Click();
        Garage.siirtyy = 0;
        Move("partsmenu", Away3);
        Move("bikeshopwindow", Away3);
        Move("paintmenu", Away1);
        Move("sellmenu", Away1);
        Pivot(PivotHome);
        Child("alapalkkiparent", 0, true);
        // Child 1 needs no step here: ParkingHall leaves it alone, and it has already turned both
        // children of bikeshopwindow off.
        Child("garageparent", 2, false);
        Child("garageparent", 0, true);
        DestroyTagged(rendercamera.DisplayTag);
    }
}
