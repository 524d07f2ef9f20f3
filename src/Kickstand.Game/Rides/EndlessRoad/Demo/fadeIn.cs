/*
 * Covers the GUI with a black rectangle whose alpha grows frame by frame; the demo's scene changes
 * add it about a second before they load, when the default speed has brought alpha to roughly 0.8.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A full-screen fade to black: the alpha climbs by <see cref="fadeSpeed"/> a second (black in 1.25 s).</summary>
#pragma warning disable CS8981
public sealed class fadeIn : Behaviour
#pragma warning restore CS8981
{
    public Texture2D? fadeTexture;
    public float fadeSpeed = 0.8f;
    public int drawDepth = -1000;
    public float alpha;
    public int fadeDir = 1;

    protected override void Update()
    {
        fadeTexture = DemoGui.Load(DemoGui.BlackTexture);
        alpha = Math.Clamp(alpha + (fadeSpeed * fadeDir * GameTime.Delta), 0f, 1f);
        if (fadeTexture is null)
        {
            return;
        }

        // Gui.Depth is shared state, so the old value is put back after the draw.
        var depth = Gui.Depth;
        Gui.Depth = drawDepth;
        Gui.DrawTexture(new Rect(0f, 0f, DemoGui.Width, DemoGui.Height), fadeTexture, new Color(0f, 0f, 0f, alpha));
        Gui.Depth = depth;
    }
}
