using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A pop-up text: each physics step it rises 0.1 units and fades, or, as a record, grows in place; it removes itself
/// once <see cref="mytime"/> passes <see cref="maxtime"/>.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class coinprefab : Behaviour
#pragma warning restore CS8981
{
    public float mytime;
    public float maxtime = 50f;
    public float aarvo = 1f;
    public int isnewrecord;
    public float kasvaja = 1f;

    private static readonly System.Numerics.Vector3 Rise = new(0f, 0.1f, 0f);

    private Text? text;

    protected override void Awake()
    {
        text = GetComponent<Text>();
    }

    protected override void FixedUpdate()
    {
        if (isnewrecord != 0)
        {
            kasvaja += 0.005f;
            Transform.LocalScale = new System.Numerics.Vector3(kasvaja, kasvaja, kasvaja);
        }
        else
        {
            aarvo -= 0.01f;
            Transform.Translate(Rise);
            if (text is not null)
            {
                text.Color = new Color(1f, 1f, 1f, aarvo);
            }
        }

        mytime += 1f;
        if (mytime > maxtime)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
