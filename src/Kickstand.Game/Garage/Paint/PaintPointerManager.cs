using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The booth's pointer on "VR Manager": each frame it gates painting on the pointer's band and the can's paint, casts a
/// ray from "Main Camera" through the pointer to the pieces and keeps the hand pointer on the hit; the spray button
/// turns the gun on and off, and each physics step of spraying uses paint from the can in use.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
public sealed class PaintPointerManager : Behaviour
{
    public const string ObjectName = "VR Manager";

    /// <summary>Paint a physics step of spraying uses.</summary>
    public const float UsePerStep = 0.05f;

    /// <summary>How far behind the hand pointer the gun hangs, aimed at it.</summary>
    public const float GunDistance = 0.25f;

    private static readonly string[] CanKeys = ["sprayvalue0", "sprayvalue1", "sprayvalue2", "sprayvalue3"];
    private static readonly string[] SliderNames = ["sprayslider1", "sprayslider2", "sprayslider3", "sprayslider4"];

    public int voimaalata;
    public float maalimaara;
    public int cannumber;
    public int nymaalaa;

    private readonly Slider?[] sliders = new Slider?[4];
    private Transform? booth;
    private Camera? camera;
    private ParticleEmitter? particles;
    private AudioSource? hiss;
    private RaycastHit hand;
    private bool onPiece;

    /// <summary>The hand pointer's last hit on a piece.</summary>
    public ref readonly RaycastHit HandPointer => ref hand;

    /// <summary>The hand pointer is on a paintable piece.</summary>
    public bool OnPiece => onPiece;

    /// <summary>This frame's gate let the ray through and it found a piece (the spray button's release does not undo it).</summary>
    public bool OnPieceThisFrame { get; private set; }

    protected override void Start()
    {
        booth = SceneObject.Find("maalaamo")?.Transform;
        camera = SceneObject.Find("Main Camera")?.GetComponent<Camera>();
        for (var i = 0; i < sliders.Length; i++)
        {
            sliders[i] = SceneObject.Find(SliderNames[i])?.GetComponent<Slider>();
        }

        var gun = booth?.ChildCount > 0 ? booth.GetChild(0) : null;
        particles = gun?.ChildCount > 0 ? gun.GetChild(0).GetComponent<ParticleEmitter>() : null;
        hiss = gun?.ChildCount > 1 ? gun.GetChild(1).GetComponent<AudioSource>() : null;
    }

    protected override void Update() => Gate();

    // The gate and the ray at the pointer; also run at a press, which the UI hands over before this frame's Update,
    // so a finger landing in the band is judged where it lands.
    private void Gate()
    {
        var ui = Runtime.Current.Ui;
        var pointer = Input.MousePosition;
        var width = ui.CanvasSize.X;
        if (pointer.X > 0.2f * width && maalimaara > 1f && pointer.X < 0.8f * width)
        {
            voimaalata = 1;
            Cast(pointer, ui.CanvasSize);
            OnPieceThisFrame = onPiece;
        }
        else
        {
            voimaalata = 0;
            OnPieceThisFrame = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (nymaalaa == 1 && maalimaara > 1f)
        {
            maalimaara -= UsePerStep;
            var c = Math.Clamp(cannumber, 0, 3);
            Settings.SetInt(CanKeys[c], (int)MathF.Round(maalimaara));
            if (sliders[c] is { } slider)
            {
                slider.Value = maalimaara;
            }
        }

        if (maalimaara < 1f && SprayTool is { } tool)
        {
            tool.SetActive(false);
        }
    }

    /// <summary>The spray button went down: the gun starts while painting is allowed and the spray tool is shown.</summary>
    public void maalaanyt()
    {
        Gate();
        if (voimaalata != 1 || SprayTool is not { ActiveSelf: true })
        {
            return;
        }

        particles?.Play();
        hiss?.Play();
        nymaalaa = 1;
    }

    /// <summary>The spray button went up: the spray always ends.</summary>
    public void eimaalaanyt()
    {
        voimaalata = 0;
        particles?.Stop();
        hiss?.Stop();
        nymaalaa = 0;
    }

    private SceneObject? SprayTool => booth?.ChildCount > 0 ? booth.GetChild(0).SceneObject : null;

    private void Cast(Vector2 pointer, Vector2 canvas)
    {
        if (camera is null)
        {
            return;
        }

        var ray = camera.ViewportPointToRay(new Vector2(pointer.X / canvas.X, pointer.Y / canvas.Y));
        onPiece = Physics.Raycast(ray, out var hit) && PaintTarget.Of(hit) is not null;
        if (!onPiece)
        {
            return;
        }

        hand = hit;
        if (SprayTool is { } gun)
        {
            var t = gun.Transform;
            t.Position = hit.Point - (ray.Direction * GunDistance);
            t.Rotation = Rot.LookRotation(ray.Direction, Vector3.UnitY);
        }
    }
}
