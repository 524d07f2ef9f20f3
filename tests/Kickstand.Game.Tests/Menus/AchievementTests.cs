/*
 * Drives the achievements list in the garage scene through its buttons. Each test seeds the saved
 * counters before the GarageHost starts, opens the list, and reads a row's text, button and
 * picture through the small helpers at the top. Opening is what refreshes the rows, so nothing
 * about a row's state holds before that press. The claim test then follows one payout into the
 * settings, the label, the sound and a second opening.
 */
using Kickstand.Engine;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Menus;

public sealed class AchievementTests
{
    /// <summary>
    /// The helpers below rely on the order of a row's children: 0 is the claim button, which also
    /// carries the picture, and 2 is the progress text.
    /// </summary>
    private static Transform Row(int n) => SceneObject.Find(Keys.Join("achi", n))!.Transform;

    private static string Progress(int n) => Row(n).GetChild(2).SceneObject.GetComponent<Text>()!.Value;

    private static Button Claim(int n) => Row(n).GetChild(0).SceneObject.GetComponent<Button>()!;

    private static Sprite? Picture(int n) => Claim(n).GetComponent<Image>()!.Sprite;

    /// <summary>
    /// The text and the claim do not follow one rule. A zero float prints no digit ("/1000") while
    /// a zero int prints "0". Row 3 shows "10000/10000" at both 10000 and 10000.5, yet only the
    /// second can be claimed; row 1 can already be claimed at 999.5.
    /// </summary>
    public static TheoryData<int, string, float, int, string, bool> Counters => new()
    {
        { 1, "myrecord", 0f, 0, "/1000", false },
        { 1, "myrecord", 999.5f, 0, "1000/1000", true },
        { 3, "myrecord", 10000f, 0, "10000/10000", false },
        { 3, "myrecord", 10000.5f, 0, "10000/10000", true },
        { 9, "totalwheelies", 0f, 0, "/1", false },
        { 9, "totalwheelies", 0.5f, 0, ".5/1", false },
        { 9, "totalwheelies", 1f, 0, "1/1", true },
        { 22, "donutsrecord", 0f, 3, "3/20", false },
        { 37, "paidmoped", 0f, 9, "9/10", false },
        { 37, "paidmoped", 0f, 10, "10/10", true },
        { 47, "fastest", 0f, 100, "100/100", true },
        { 54, "bowlings", 0f, 0, "0/100", false },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void Opening_the_list_refreshes_a_row_from_its_counter(int row, string key, float floatValue, int intValue, string shown, bool claimable)
    {
        using var host = new GarageHost(s =>
        {
            // These two keys are stored as floats and the rest as ints; the value of the other
            // type is ignored. A new float counter in the data must be added here too.
            if (key is "myrecord" or "totalwheelies")
            {
                s.SetFloat(key, floatValue);
            }
            else
            {
                s.SetInt(key, intValue);
            }
        });
        // The row is blank and locked until the list is opened, which shows that the later values
        // come from the opening.
        Assert.Equal(string.Empty, Progress(row));
        Assert.False(Claim(row).Interactable);

        host.Press(AchievementsUi.OpenName);
        Assert.Equal(System.Numerics.Vector3.Zero, SceneObject.Find(AchievementsUi.MenuName)!.Transform.LocalPosition);
        Assert.Equal(shown, Progress(row));
        Assert.Equal(claimable, Claim(row).Interactable);
        Assert.Equal(claimable ? AchiArt.Cash : AchiArt.Empty, Picture(row));
    }

    [Fact]
    public void The_lap_rows_test_one_counter_and_show_the_other()
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("laprecord", 7);
            s.SetInt("lapsrecord", 4);
        });
        host.Press(AchievementsUi.OpenName);
        // The 7 shown comes from laprecord, while the button stays off because lapsrecord is only
        // 4.
        Assert.Equal("7/5", Progress(43));
        Assert.False(Claim(43).Interactable);
    }

    [Fact]
    public void A_claimed_row_stays_done()
    {
        using var host = new GarageHost(s =>
        {
            // The done flag wins over the counter: 5000 would otherwise be plenty, but the row
            // gets neither text nor a live button.
            s.SetInt("achidone12", 1);
            s.SetFloat("totalwheelies", 5000f);
        });
        host.Press(AchievementsUi.OpenName);
        Assert.Equal(string.Empty, Progress(12));
        Assert.False(Claim(12).Interactable);
        Assert.Equal(AchiArt.Done, Picture(12));
    }

    [Theory]
    [InlineData(1_184_567, 1_234_567, "1 234 567")]
    [InlineData(2_147_483_000, int.MaxValue, "2147483647")]
    [InlineData(99_950_000, 100_000_000, "100000000")]
    public void A_claim_by_button_pays_once(int before, int after, string shown)
    {
        using var host = new GarageHost(s =>
        {
            s.SetInt("newplayergarages", 1);
            s.SetInt("coins", before);
            s.SetInt("paidpart", 10);
        });
        host.Press(AchievementsUi.OpenName);
        var sounds = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        Assert.True(host.Runtime.Ui.Click("achiclaim33"));
        Assert.Equal(after, host.Runtime.Settings.GetInt("coins"));
        Assert.Equal(shown, host.Text("coins"));
        Assert.Equal(1, host.Runtime.Settings.GetInt("achidone33"));
        var cash = SceneObject.Find("sound1")!.GetComponent<sound1>()!.cash;
        Assert.Contains(sounds.OneShots, s => s.Clip == cash);
        Assert.Equal(AchiArt.Done, Picture(33));
        Assert.False(Claim(33).Interactable);

        // Reopening refreshes the row from the settings again, where paidpart is still 10, so only
        // the stored done flag keeps the claim from coming back.
        host.Press(AchievementsUi.MenuName + "close");
        host.Press(AchievementsUi.OpenName);
        Assert.Equal(AchiArt.Done, Picture(33));
        Assert.False(Claim(33).Interactable);
        Assert.Equal(after, host.Runtime.Settings.GetInt("coins"));
    }
}
