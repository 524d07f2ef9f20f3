/*
 * Pins the numbered camera views and the maths that moves the helmet and handlebar cameras. Table
 * tests look views up and step through them, including numbers outside 0 to 6. The helmet tests
 * pass angle, distance and height by ref, first for one call and then over many, because each call
 * eases on from the values the last one left.
 */
namespace Kickstand.Game.Tests.Hud;

public class CameraViewsTests
{
    /// <summary>
    /// Only the Chase rows carry a preset; for the others v.Preset?.Angle and its siblings must
    /// come out null.
    /// </summary>
    public static TheoryData<int, CameraRule, float?, float?, float?, bool, bool> Views => new()
    {
        { 0, CameraRule.Chase, 20f, 3f, 2f, true, true },
        { 1, CameraRule.Anchor, null, null, null, true, true },
        { 2, CameraRule.Helmet, null, null, null, false, false },
        { 3, CameraRule.CloseFollow, null, null, null, true, true },
        { 4, CameraRule.Handlebar, null, null, null, true, true },
        { 5, CameraRule.Chase, 25f, 11f, 2f, true, true },
        { 6, CameraRule.Helmet, null, null, null, true, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ViewTable(int view, CameraRule rule, float? angle, float? distance, float? height, bool body, bool helmet)
    {
        var v = CameraViews.Get(view)!.Value;
        Assert.Equal(rule, v.Rule);
        Assert.Equal(angle, v.Preset?.Angle);
        Assert.Equal(distance, v.Preset?.Distance);
        Assert.Equal(height, v.Preset?.Height);
        Assert.Equal(body, v.BodyShown);
        Assert.Equal(helmet, v.HelmetShown);
    }

    /// <summary>
    /// Next adds one and sends anything past 6 to 0, so 9 gives 0, while a negative number just
    /// moves up: -3 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    [InlineData(9, 0)]
    [InlineData(-3, -2)]
    public void NextView(int view, int next) => Assert.Equal(next, CameraViews.Next(view));

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void NumbersOutsideTheTableHaveNoView(int view) => Assert.Null(CameraViews.Get(view));

    /// <summary>
    /// Angle and height move a tenth of the way to their targets, but distance is set at once. At
    /// wheelie 0 the targets are 40 and 0.2, so angle 30 becomes 31 and height 1 becomes 0.92.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 5f, 1f, 31f, -0.1f, 0.92f)]
    [InlineData(-5f, 40f, -0.1f, 0.2f, 40f, -0.1f, 0.2f)]
    [InlineData(100f, 40f, -0.1f, 0.2f, 38f, 0.2f, 0.22f)]
    [InlineData(50f, 20f, 1f, 0.4f, 20f, 0.05f, 0.4f)]
    public void HelmetAdaptation(float wheelie, float angle, float distance, float height, float angleAfter, float distanceAfter, float heightAfter)
    {
        CameraViews.AdaptHelmet(wheelie, ref angle, ref distance, ref height);
        Assert.Equal(angleAfter, angle, 4);
        Assert.Equal(distanceAfter, distance, 4);
        Assert.Equal(heightAfter, height, 4);
    }

    [Fact]
    public void AtRestTheHelmetViewSettlesOnFortyDegreesAndTwentyCentimetres()
    {
        float angle = 20f, distance = 3f, height = 2f;
        var gap = 20f;
        for (var frame = 0; frame < 120; frame++)
        {
            CameraViews.AdaptHelmet(0f, ref angle, ref distance, ref height);
            var newGap = 40f - angle;
            Assert.Equal(gap * 0.9f, newGap, 3);
            // Each check starts from the measured gap, so rounding does not build up over the 120
            // frames.
            gap = newGap;
        }

        Assert.Equal(40f, angle, 2);
        Assert.Equal(0.2f, height, 2);
        Assert.Equal(-0.1f, distance);
    }

    /// <summary>
    /// Pitch is 5 + wheelie / 3: 30 gives 15, and -15 levels out at 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 15f)]
    [InlineData(0f, 5f)]
    [InlineData(-15f, 0f)]
    public void HandlebarTiltsWithTheWheelie(float wheelie, float pitch) => Assert.Equal(pitch, CameraViews.HandlebarPitch(wheelie), 4);
}
