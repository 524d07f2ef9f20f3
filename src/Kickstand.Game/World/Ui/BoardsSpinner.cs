using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Sweeps the spinner's ring round (a radial fill) while a board chain waits.</summary>
public sealed class BoardsSpinner : Behaviour
{
    public float turnspersecond = 0.8f;

    private Image? ring;

    protected override void Update()
    {
        ring ??= GetComponent<Image>();
        if (ring is not null)
        {
            ring.FillAmount = 0.15f + (0.85f * (GameTime.UnscaledNow * turnspersecond % 1f));
        }
    }
}
