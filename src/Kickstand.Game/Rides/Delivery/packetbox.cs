using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The box count of a delivery without a trailer: the boxes go loose after 3 s and the HUD shows "n/4 boxes in".</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class packetbox : Behaviour
#pragma warning restore CS8981
{
    private static readonly string[] Counts = ["0/4 boxes in", "1/4 boxes in", "2/4 boxes in", "3/4 boxes in", "4/4 boxes in"];

    public int cratesin = trailer.Boxes;

    /// <summary>The HUD text "current wheelie", which shows the count.</summary>
    public Text? currentwheelie;

    public float speed;

    public RigidBody? myRigidbody;

    /// <summary>The count's text; "n/4 boxes in".</summary>
    public static string CountText(int boxes) =>
        (uint)boxes < Counts.Length ? Counts[boxes] : boxes.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/4 boxes in";

    protected override void Start()
    {
        currentwheelie = SceneObject.Find("current wheelie")?.GetComponent<Text>();
        if (currentwheelie is null)
        {
            Log.Warning("packetbox: no \"current wheelie\" text; the box count is not shown");
        }

        StartRoutine(laatikkoa());
    }

    /// <summary>After 3 s the boxes leave their holders for the scene root and go loose.</summary>
    public IEnumerator laatikkoa()
    {
        yield return Wait.Seconds(trailer.ReleaseAfter);
        foreach (var box in trailerbox.Named())
        {
            if (box is null)
            {
                continue;
            }

            box.Transform.SetParent(null, keepWorld: true);
            if (box.GetComponent<RigidBody>() is { } body)
            {
                body.IsKinematic = false;
            }
        }
    }

    /// <summary>A box is gone; the count never drops below 0.</summary>
    public void tippui() => cratesin = Math.Max(0, cratesin - 1);

    protected override void Update()
    {
        if (currentwheelie is not null)
        {
            var text = CountText(cratesin);
            if (!ReferenceEquals(currentwheelie.Value, text))
            {
                currentwheelie.Value = text;
            }
        }
    }
}
