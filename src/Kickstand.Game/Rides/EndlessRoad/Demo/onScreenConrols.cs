using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Five vertical sliders (top 100, bottom 0) in the upper right that set the road generator on the same object at
/// every GUI pass: curvature, hills, traffic, spoilers and side props, rounded half to even.
/// </summary>
#pragma warning disable CS8981
public sealed class onScreenConrols : Behaviour
#pragma warning restore CS8981
{
    public const string Hint = "Use scrolls at upper right corner to change road generation settings in realtime";

    public float curvatureSliderValue = 25f;
    public float hillsSliderValue = 5f;
    public float trafficSliderValue = 10f;
    public float spoilersSliderValue;
    public float sidepropsSliderValue = 80f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private roadGenerate? road;

    protected override void Update()
    {
        var w = DemoGui.Width;
        var h = DemoGui.Height;
        DemoGui.Shadowed(DemoGui.Box(w / 2f, h / 1.095f, 0f, 20f), Hint, 14, Grey, Color.White, 1f);
        curvatureSliderValue = Slider("Curvature", w / 1.4f, h / 20f, h / 1.95f, h / 8f, 150f, curvatureSliderValue);
        hillsSliderValue = Slider("Hills", w / 1.3f, h / 20f, h / 1.95f, h / 8f, 150f, hillsSliderValue);
        trafficSliderValue = Slider("Traffic", w / 1.2f, h / 20f, h / 1.95f, h / 8f, 150f, trafficSliderValue);
        spoilersSliderValue = Slider("Spoilers", w / 1.1f, h / 20f, h / 3.8f, h / 8f, 60f, spoilersSliderValue);
        sidepropsSliderValue = Slider("SideProps", w / 1.1f, h / 3.2f, h / 1.95f, h / 2.7f, 60f, sidepropsSliderValue);

        road ??= GetComponent<roadGenerate>();
        if (road is null)
        {
            return;
        }

        road.roadHardess = Round(curvatureSliderValue);
        road.hillsPercentage = Round(hillsSliderValue);
        road.traffic = Round(trafficSliderValue);
        road.spoilers = Round(spoilersSliderValue);
        road.sideProps = Round(sidepropsSliderValue);
    }

    /// <summary>A slider's value as the generator takes it: the nearest whole number, halves to even.</summary>
    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static float Slider(string caption, float x, float captionY, float valueY, float boxY, float length, float value)
    {
        DemoGui.Plain(DemoGui.Box(x - 30f, captionY, 70f, 20f), caption, 14, Color.Black);
        Gui.Color = Color.White;
        value = Gui.VerticalSlider(DemoGui.Box(x, boxY, 10f, length), value, 100f, 0f);
        DemoGui.Plain(DemoGui.Box(x - 30f, valueY, 70f, 20f), Round(value).ToString(CultureInfo.InvariantCulture), 14, Color.Black);
        return value;
    }
}
