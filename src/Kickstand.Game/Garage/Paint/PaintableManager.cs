using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Submits the booth's paint on "PaintableManager": each frame the sphere brush sprays where the hand pointer is while
/// the gun runs; the decal and whole-surface tools paint once, at the release of the pointer. A release after paint
/// closes the stroke: "jee331" in the log, and 0.2 s later the decal and whole-surface tools are put away.
/// </summary>
public sealed class PaintableManager : Behaviour
{
    public const string ObjectName = "PaintableManager";

    /// <summary>How long after a stroke's release the decal and whole-surface tools stay.</summary>
    public const float CloseDelay = 0.2f;

    private static readonly Message Close = new("sulkeenyt");

    private PaintPointerManager? pointer;
    private Transform? booth;
    private SphereBrush? spray;
    private DecalBrush? decal;
    private FillBrush? fill;
    private bool painted;

    protected override void Start()
    {
        pointer = SceneObject.Find(PaintPointerManager.ObjectName)?.GetComponent<PaintPointerManager>();
        booth = SceneObject.Find("maalaamo")?.Transform;
        if (booth is { ChildCount: >= 3 })
        {
            var gun = booth.GetChild(0);
            spray = gun.ChildCount > 0 ? gun.GetChild(0).GetComponent<SphereBrush>() : null;
            decal = booth.GetChild(1).GetComponent<DecalBrush>();
            fill = booth.GetChild(2).GetComponent<FillBrush>();
        }
    }

    protected override void LateUpdate()
    {
        if (pointer is null || booth is null)
        {
            return;
        }

        ref readonly var hit = ref pointer.HandPointer;
        if (pointer.nymaalaa == 1 && pointer.OnPiece && spray is { } s && Tool(0))
        {
            painted |= s.Paint(hit);
        }

        if (!Runtime.Current.Painting.PrimaryPointerReleased)
        {
            return;
        }

        // Decals and fills land where this frame's ray found a piece, never at a pointer left behind outside the band.
        if (pointer.OnPieceThisFrame)
        {
            if (decal is { } d && Tool(1))
            {
                painted |= d.Paint(hit);
            }

            if (fill is { } f && Tool(2))
            {
                painted |= f.Paint(hit);
            }
        }

        if (painted)
        {
            painted = false;
            Log.Info("jee331");
            SendMessage(Close);
        }
    }

    /// <summary>Closes a stroke: the decal and whole-surface tools go away after a short wait.</summary>
    public void sulkeenyt() => StartRoutine(Closing());

    private IEnumerator Closing()
    {
        yield return Wait.Seconds(CloseDelay);
        if (booth is { ChildCount: >= 3 })
        {
            booth.GetChild(1).SceneObject.SetActive(false);
            booth.GetChild(2).SceneObject.SetActive(false);
        }
    }

    private bool Tool(int child) => booth!.GetChild(child).SceneObject.ActiveInHierarchy;
}
