/*
 * Opens the booth on a fresh GarageHost in each test, drives it by button presses and pointer
 * positions, and reads the outcome from the pointer object, the stored settings and the scene
 * objects. Input set on the host is seen by the game only when Steps runs, so the tests set the
 * pointer or a field first, step, and then assert. Some tests write maalimaara or nymaalaa
 * directly, or call maalaanyt and eimaalaanyt, to reach a state without going through a press.
 * Settings and the scene are read through static lookups, which is why a host must be open before
 * any of them is used.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>
/// The booth's rules in the real scene: gate, paint use, tools, areas, stroke closing, joystick. Paint amounts the
/// buttons cannot reach exactly (a can at 1 or 1.01) and a spray held on are set on the manager.
/// </summary>
public class BoothRuleTests
{
    /// <summary>
    /// The model goes into the settings before preset runs, so a preset may override it, and both
    /// run before the booth opens and reads them. The caller owns the returned host and disposes it
    /// with using.
    /// </summary>
    private static GarageHost Open(int model = 0, Action<SettingsStore>? preset = null)
    {
        var host = new GarageHost(s =>
        {
            s.SetInt("mopo", model);
            preset?.Invoke(s);
        });
        Booth.Open(host);
        return host;
    }

    /// <summary>
    /// Here x is a fraction of the canvas width, with the height held at 300. The cases bracket the
    /// band edges between 0.19 and 0.21 and between 0.79 and 0.81. The last two show that the paint
    /// limit is strict: in the middle of the band, 1 keeps the gate shut and 1.01 opens it.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 100f, 0)]
    [InlineData(0.21f, 100f, 1)]
    [InlineData(0.79f, 100f, 1)]
    [InlineData(0.81f, 100f, 0)]
    [InlineData(0.5f, 1f, 0)]
    [InlineData(0.5f, 1.01f, 1)]
    public void ThePointerGateOpensInTheMiddleBandWithPaintAboveOne(float x, float paint, int expected)
    {
        using var host = Open();
        Booth.Pointer.maalimaara = paint;
        host.Runtime.Input.SetPointer(0, new Vector2(x * host.Runtime.Ui.CanvasSize.X, 300f), false);
        host.Steps(1);
        Assert.Equal(expected, Booth.Pointer.voimaalata);
    }

    /// <summary>
    /// Each step takes 0.05, so twenty take about 1 from 100. Repeated float subtraction lands on
    /// 98.99994 and not 99, and that exact value is expected in the field and the slider. The
    /// stored integer is 99, which shows rounding, since cutting the fraction off would store 98.
    /// </summary>
    [Fact]
    public void TwentyStepsOfSprayFromAFullCanLeave98_99994AndStore99()
    {
        using var host = Open();
        Booth.FillCan(host, 0, 0f, 1f);
        var pointer = Booth.Pointer;
        // Setting the flag by hand starts the drain without a press. The pointer rests unpressed
        // at the left, so the paint falls because of the flag alone.
        pointer.nymaalaa = 1;
        host.Runtime.Input.SetPointer(0, new Vector2(100f, 300f), false);
        host.Steps(20);
        Assert.Equal(98.99994f, pointer.maalimaara);
        Assert.Equal(99, Settings.GetInt("sprayvalue0"));
        Assert.Equal(98.99994f, SceneObject.Find("sprayslider1")!.GetComponent<Slider>()!.Value);
    }

    /// <summary>
    /// From 100 down to 1 at 0.05 a step is 99 / 0.05 = 1980 steps. The loop runs 2100 frames,
    /// leaving 120 spare ones in which the paint must stay put.
    /// </summary>
    [Fact]
    public void AFullCanHeldOnTheTankSprays1980StepsAndStopsAtOne()
    {
        using var host = Open();
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0f, 1f);
        host.Press("selectspraysize1");
        var pointer = Booth.Pointer;
        var input = host.Runtime.Input;
        var at = Booth.OnCanvas(Booth.Piece(3).Position);
        input.SetPointer(0, at, false);
        host.Steps(1);
        var steps = 0;
        for (var i = 0; i < 2100; i++)
        {
            // Comparing the amount before and after the frame counts only the frames that used
            // paint, so idle frames at the end do not inflate the total.
            var before = pointer.maalimaara;
            input.SetPointer(0, at, true);
            host.Steps(1);
            if (pointer.maalimaara < before)
            {
                steps++;
            }
        }

        Assert.Equal(1980, steps);
        Assert.Equal(1, Settings.GetInt("sprayvalue0"));
        // Nearly two thousand float subtractions drift, so the final amount is checked as a range
        // around 1, while the stored integer must be exactly 1.
        Assert.True(pointer.maalimaara is > 0.9f and < 1.05f, pointer.maalimaara.ToString());
    }

    /// <summary>
    /// The limit is tested before the step's paint is taken: 1.01 is above 1, so one full 0.05 goes
    /// and 0.96 is left. That drop below the limit hides the spray tool, and three more steps take
    /// nothing.
    /// </summary>
    [Fact]
    public void ACanJustAboveOneSpraysOneStepThenTheSprayToolHides()
    {
        using var host = Open();
        Booth.FillCan(host, 0, 0f, 1f);
        var pointer = Booth.Pointer;
        pointer.maalimaara = 1.01f;
        pointer.nymaalaa = 1;
        host.Steps(1);
        Assert.Equal(1.01f - 0.05f, pointer.maalimaara, 5);
        Assert.False(Booth.ToolOn(0));
        host.Steps(3);
        Assert.Equal(1.01f - 0.05f, pointer.maalimaara, 5);
    }

    /// <summary>
    /// At exactly 1 no step is sprayed, and the tool stays visible too. Hiding therefore goes with
    /// a step that used paint and is not a reaction to a low can.
    /// </summary>
    [Fact]
    public void ACanAtOneIsNeitherSprayedNorHidden()
    {
        using var host = Open();
        Booth.FillCan(host, 0, 0f, 1f);
        Booth.Pointer.maalimaara = 1f;
        Booth.Pointer.nymaalaa = 1;
        host.Steps(5);
        Assert.Equal(1f, Booth.Pointer.maalimaara);
        Assert.True(Booth.ToolOn(0));
    }

    /// <summary>
    /// An opacity or radius of -1 means the brush is not checked, as the third size uses the fill
    /// tool at child 2 instead of the brush. With no paint neither tool shows, yet the brush
    /// values, the stored tarroittaa and the button colours still follow the press.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true, false, 1f, 0.01f, "selectspraysize1")]
    [InlineData(1, 100, true, false, 0.1f, 0.08f, "selectspraysize2")]
    [InlineData(2, 100, false, true, -1f, -1f, "selectspraysize3")]
    [InlineData(0, 0, false, false, 1f, 0.01f, "selectspraysize1")]
    [InlineData(1, 0, false, false, 0.1f, 0.08f, "selectspraysize2")]
    [InlineData(2, 0, false, false, -1f, -1f, "selectspraysize3")]
    public void ToolButtonsSetTheBrushAndShowTheToolThatHasPaint(int size, int paint, bool spray, bool fill, float opacity, float radius, string cyan)
    {
        using var host = Open(preset: s => s.SetInt("sprayvalue0", paint));
        host.Press("spraycanselect1");
        host.Press(paintmenunew.SizeButtons[size]);
        Assert.Equal(spray, Booth.ToolOn(0));
        Assert.Equal(fill, Booth.ToolOn(2));
        Assert.Equal(size == 2 ? 2 : 0, Settings.GetInt("tarroittaa"));
        // The first two sizes share this one brush under tool 0 and differ only in the values
        // written to it, 1 and 0.01 against 0.1 and 0.08.
        var brush = Booth.Tools.GetChild(0).GetChild(0).GetComponent<SphereBrush>()!;
        if (opacity >= 0f)
        {
            Assert.Equal(opacity, brush.Opacity);
            Assert.Equal(radius, brush.Radius);
        }

        // Checking all the size buttons also catches an earlier choice left cyan.
        foreach (var name in paintmenunew.SizeButtons)
        {
            Assert.Equal(name == cyan ? GarageColours.Cyan : GarageColours.Grey, SceneObject.Find(name)!.GetComponent<Image>()!.Color);
        }

        Assert.False(SceneObject.Find("paintmenu")!.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Three models by eight areas give 24 cases. Models 4 and 20 have only six pieces, so their
    /// areas 6 and 7 make four cases in which a button has no piece to show.
    /// </summary>
    public static TheoryData<int, int> AreaCases()
    {
        var data = new TheoryData<int, int>();
        foreach (var model in (int[])[3, 4, 20])
        {
            for (var area = 0; area < 8; area++)
            {
                data.Add(model, area);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AreaCases))]
    public void AnAreaButtonShowsItsPieceAndModels4And20KeepPegsAndSprocket(int model, int area)
    {
        using var host = Open(model);
        var spot = SceneObject.Find("maalauspaikka")!.Transform;
        var short6 = model is 4 or 20;
        // The colour and the active flags are read before the press, because the cases without a
        // piece must prove that nothing changed.
        var colour = SceneObject.Find(paintmenunew.AreaButtons[area])!.GetComponent<Image>()!.Color;
        var before = new bool[spot.ChildCount];
        for (var i = 0; i < before.Length; i++)
        {
            before[i] = spot.GetChild(i).SceneObject.ActiveSelf;
        }

        Assert.Equal(short6 ? 6 : 8, spot.ChildCount);
        host.Press(paintmenunew.AreaButtons[area]);
        // With six children the valid indices are 0 to 5, so areas 6 and 7 must leave both the
        // visible piece and the button colour as they were. The test returns here because the
        // checks below expect a switch.
        if (short6 && area >= 6)
        {
            for (var i = 0; i < before.Length; i++)
            {
                Assert.Equal(before[i], spot.GetChild(i).SceneObject.ActiveSelf);
            }

            Assert.Equal(colour, SceneObject.Find(paintmenunew.AreaButtons[area])!.GetComponent<Image>()!.Color);
            return;
        }

        for (var i = 0; i < spot.ChildCount; i++)
        {
            Assert.Equal(i == area, spot.GetChild(i).SceneObject.ActiveSelf);
        }

        Assert.Equal(GarageColours.Cyan, SceneObject.Find(paintmenunew.AreaButtons[area])!.GetComponent<Image>()!.Color);
        Assert.Equal(paintmenunew.PainterPlace, SceneObject.Find("SimplePlayerCharacter")!.Transform.LocalPosition);
    }

    /// <summary>
    /// The delay is bracketed in steps of 0.02 s after the stroke returns: at 5 steps, 0.1 s, the
    /// fill tool is still on, and at 13 steps, 0.26 s, tools 1 and 2 are off. A check at exactly
    /// 0.2 s would hang on rounding.
    /// </summary>
    [Fact]
    public void AFillReleasedOnThePieceClosesTheStrokeAndPutsTheToolsAwayAfterAFifthOfASecond()
    {
        using var host = Open();
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0.6f, 1f);
        host.Press("selectspraysize3");
        Assert.True(Booth.ToolOn(2));
        var tank = Booth.Piece(3);
        Booth.Stroke(host, Booth.OnCanvas(tank.Position));
        Assert.Contains(host.Lines, l => l.EndsWith("jee331", StringComparison.Ordinal));
        Assert.True(tank.GetComponent<PaintableTexture>()!.IsPainted);
        host.Steps(5);
        Assert.True(Booth.ToolOn(2));
        host.Steps(8);
        Assert.False(Booth.ToolOn(1));
        Assert.False(Booth.ToolOn(2));
    }

    [Fact]
    public void AReleaseOutsideTheBandPaintsNoDecal()
    {
        using var host = Open();
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0f, 1f);
        var tank = Booth.Piece(3);
        // Hovering over the tank first makes OnPiece true, so the later release at the left edge
        // shows that an earlier hit on the piece is not enough to print the decal.
        host.Runtime.Input.SetPointer(0, Booth.OnCanvas(tank.Position), false);
        host.Steps(1);
        Assert.True(Booth.Pointer.OnPiece);
        host.Press("opendecals");
        host.Press("decal1");
        host.Press("buydecalsmenuclose");
        var paint = tank.GetComponent<PaintableTexture>()!;
        Booth.Stroke(host, new Vector2(100f, 200f));
        Assert.False(paint.IsPainted);
        // The same decal released on the tank does paint, which proves that the first release
        // failed because of its position and not for want of a ready decal.
        Booth.Stroke(host, Booth.OnCanvas(tank.Position));
        Assert.True(paint.IsPainted);
    }

    /// <summary>
    /// Both conditions that allow a start are taken away in the middle of the spray, the visible
    /// tool and the pointer in the band. The release must still clear the flag and stop particles
    /// and sound; if it checked those conditions, the spray would run on.
    /// </summary>
    [Fact]
    public void TheReleaseAlwaysEndsTheSprayEvenAfterTheToolWasHidden()
    {
        using var host = Open();
        Booth.FillCan(host, 0, 0f, 1f);
        host.Press("selectspraysize1");
        var pointer = Booth.Pointer;
        host.Runtime.Input.SetPointer(0, new Vector2(640f, 300f), false);
        host.Steps(1);
        pointer.maalaanyt();
        Assert.Equal(1, pointer.nymaalaa);
        Booth.Tools.GetChild(0).SceneObject.SetActive(false);
        host.Runtime.Input.SetPointer(0, new Vector2(1200f, 300f), false);
        host.Steps(1);
        pointer.eimaalaanyt();
        Assert.Equal(0, pointer.nymaalaa);
        Assert.False(Booth.Tools.GetChild(0).GetChild(0).GetComponent<ParticleEmitter>()!.IsPlaying);
        Assert.False(Booth.Tools.GetChild(0).GetChild(1).GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// The first step leaves the gate shut at x 1200. Position and press then arrive together, so
    /// the gate has to be worked out again before the press is handled within that single step; the
    /// other order would lose the touch.
    /// </summary>
    [Fact]
    public void AFingerLandingInTheBandStartsTheSprayWithoutHoveringFirst()
    {
        using var host = Open();
        host.Press("selectbodypaint");
        Booth.FillCan(host, 0, 0f, 1f);
        host.Press("selectspraysize1");
        var input = host.Runtime.Input;
        input.SetPointer(0, new Vector2(1200f, 300f), false);
        host.Steps(1);
        Assert.Equal(0, Booth.Pointer.voimaalata);
        input.SetPointer(0, Booth.OnCanvas(Booth.Piece(3).Position), true);
        host.Steps(1);
        Assert.Equal(1, Booth.Pointer.nymaalaa);
        Assert.True(Booth.Piece(3).GetComponent<PaintableTexture>()!.IsPainted);
    }

    /// <summary>
    /// The can is full and the pointer is inside the band, so the hidden tool is the one thing left
    /// that can refuse the start.
    /// </summary>
    [Fact]
    public void TheSprayDoesNotStartWhileTheSprayToolIsHidden()
    {
        using var host = Open();
        Booth.FillCan(host, 0, 0f, 1f);
        Booth.Tools.GetChild(0).SceneObject.SetActive(false);
        host.Runtime.Input.SetPointer(0, new Vector2(640f, 300f), false);
        host.Steps(1);
        Booth.Pointer.maalaanyt();
        Assert.Equal(0, Booth.Pointer.nymaalaa);
    }

    /// <summary>
    /// The knob follows the drag up to a length of 60 and keeps its direction beyond that. A drag
    /// of (90, 120) is 150 long, so it is scaled by 60 / 150 = 0.4 to (36, 48), while (30, 0)
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 30f, 0f)]
    [InlineData(200f, 0f, 60f, 0f)]
    [InlineData(0f, -90f, 0f, -60f)]
    [InlineData(90f, 120f, 36f, 48f)]
    public void TheJoystickKnobStaysInItsRangeAndMovesTheSpotEachFrame(float dx, float dy, float kx, float ky)
    {
        using var host = Open();
        var pad = SceneObject.Find("joystick")!;
        var joy = pad.GetComponent<JoyButton>()!;
        var centre = pad.GetComponent<RectTransform>()!.WorldRect.Center;
        var spot = SceneObject.Find("maalauspaikka")!.Transform;
        var start = spot.Position;
        var input = host.Runtime.Input;
        // The press begins at the pad's centre and the drag follows in a later step, so the pad
        // already holds the pointer when it moves out of the knob's range.
        input.SetPointer(0, centre, true);
        host.Steps(1);
        input.SetPointer(0, centre + new Vector2(dx, dy), true);
        host.Steps(1);
        Assert.True(joy.isInput);
        Assert.Equal(kx, joy.lever!.AnchoredPosition.X, 3);
        Assert.Equal(ky, joy.lever.AnchoredPosition.Y, 3);
        // The spot is read again once the knob is deflected, so the average over the next ten
        // steps contains only movement at a constant deflection.
        var moved = spot.Position;
        host.Steps(10);
        var step = (spot.Position - moved) / 10f;
        // Full deflection moves the spot 0.01 a step along its own axes, with x reversed, and the
        // rotation turns that into world space. A knob at x = 30 gives -0.01 * 30 / 60 = -0.005.
        var expected = Vector3.Transform(new Vector3(-0.01f * kx / 60f, 0.01f * ky / 60f, 0f), spot.Rotation);
        Assert.Equal(expected.X, step.X, 4);
        Assert.Equal(expected.Y, step.Y, 4);
        input.SetPointer(0, centre + new Vector2(dx, dy), false);
        host.Steps(1);
        Assert.False(joy.isInput);
        Assert.Equal(Vector2.Zero, joy.lever.AnchoredPosition);
        Assert.NotEqual(start, spot.Position);
    }

    /// <summary>
    /// Ten steps at 0.01 make 0.1, so a held key acts like a fully pushed knob. Only the distance
    /// is compared, not the direction.
    /// </summary>
    [Fact]
    public void ArrowKeysPushTheJoystick()
    {
        using var host = Open();
        var spot = SceneObject.Find("maalauspaikka")!.Transform;
        var start = spot.LocalPosition;
        host.Runtime.Input.SetKey(Key.LeftArrow, true);
        host.Steps(10);
        host.Runtime.Input.SetKey(Key.LeftArrow, false);
        Assert.Equal(0.1f, (spot.LocalPosition - start).Length(), 3);
    }
}
