using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>A returning player's garage (no first-start stages) and the look-ups the career tests share.</summary>
internal static class CareerHosts
{
    public static GarageHost Known(Action<SettingsStore>? more = null) => new(s =>
    {
        s.SetInt("newplayergarages", 1);
        s.SetInt("firstmoped", 3);
        s.SetString("myname", "Rider7");
        more?.Invoke(s);
    });

    /// <summary>Today's offer in the first shop category.</summary>
    public static IReadOnlyList<int> Offer(int category = 0) => ShopOffer.For(ShopOffer.Today(), category);

    public static int Price(int model) => BikeModels.Get(model).Shop.Price;

    public static List<string> Popups() =>
        SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()!.Value).ToList();

    public static System.Numerics.Vector3 Local(string name) => SceneObject.Find(name)!.Transform.LocalPosition;

    /// <summary>Opens the bike shop through its button and lets the row settle.</summary>
    public static void OpenShop(this GarageHost g)
    {
        g.Press("openbikeshop");
        g.Steps(15);
    }

    /// <summary>Opens the parking hall through its button and waits until every parked bike stands.</summary>
    public static void OpenHall(this GarageHost g)
    {
        g.Press("openparkinghall");
        g.Steps(50);
    }
}
