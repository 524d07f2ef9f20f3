namespace Kickstand.Desktop;

/// <summary>
/// Multisampling of the 3D view, switched every frame by the render settings. On a window opened with multisample
/// buffers GL_MULTISAMPLE is turned on and off; on a plain window the screen's cameras draw into a 4× multisampled
/// off-screen target that is resolved into the window before the UI, so a view without multisampling pays nothing for it.
/// </summary>
public sealed partial class DesktopRenderer
{
    private const int ViewSamples = 4;

    private uint viewFbo;
    private uint viewColor;
    private uint viewDepth;
    private int viewWidth;
    private int viewHeight;
    private bool viewBound;
    private bool viewFailed;

    /// <summary>Whether the window was opened with multisample buffers, so multisampling is switched on the window itself.</summary>
    public bool WindowMultisampled { get; private set; }

    /// <summary>Whether the 3D view may be multisampled at all (the host's choice; off leaves every frame single-sampled).</summary>
    public bool MultisampleAllowed { get; set; } = true;

    /// <summary>Whether the last frame's 3D view was drawn with multisampling.</summary>
    public bool MultisampleActive { get; private set; }

    private void DetectWindowSamples()
    {
        var sampleBuffers = 0;
        Gl.GetIntegerv(Gl.SampleBuffers, ref sampleBuffers);
        WindowMultisampled = sampleBuffers > 0;
        MultisampleActive = WindowMultisampled;
    }

    /// <summary>Starts the screen's 3D view: multisampled as the settings want and the window or the GPU allows.</summary>
    private void BeginView(bool wanted, int width, int height)
    {
        var on = wanted && MultisampleAllowed;
        if (WindowMultisampled)
        {
            if (on != MultisampleActive)
            {
                if (on)
                {
                    Gl.Enable(Gl.Multisample);
                }
                else
                {
                    Gl.Disable(Gl.Multisample);
                }
            }

            MultisampleActive = on;
            return;
        }

        MultisampleActive = on && EnsureViewTarget(width, height);
        if (MultisampleActive)
        {
            viewBound = true;
            BindView();
            Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        }
    }

    /// <summary>Back to the off-screen view after a camera drew into a texture (which leaves the window bound).</summary>
    private void BindView()
    {
        if (viewBound)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Gl.BindFramebuffer(Gl.Framebuffer, viewFbo);
        }
    }

    /// <summary>Resolves the off-screen view into the window.</summary>
    private void EndView()
    {
        if (!viewBound)
        {
            return;
        }

        viewBound = false;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, viewFbo);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(0, 0, viewWidth, viewHeight, 0, 0, viewWidth, viewHeight, Gl.ColorBufferBit, Gl.Nearest);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    private bool EnsureViewTarget(int width, int height)
    {
        if (viewFailed || width <= 0 || height <= 0)
        {
            return false;
        }

        if (viewFbo != 0 && viewWidth == width && viewHeight == height)
        {
            return true;
        }

        ReleaseViewTarget();
        var maxSamples = 0;
        Gl.GetIntegerv(Gl.MaxSamples, ref maxSamples);
        var samples = Math.Min(ViewSamples, maxSamples);
        if (samples < 2)
        {
            return Fail($"the GPU offers {maxSamples} samples");
        }

        Gl.GenFramebuffers(1, ref viewFbo);
        Gl.BindFramebuffer(Gl.Framebuffer, viewFbo);
        Gl.GenRenderbuffers(1, ref viewColor);
        Gl.BindRenderbuffer(Gl.Renderbuffer, viewColor);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, Gl.Rgba8, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Renderbuffer, viewColor);
        Gl.GenRenderbuffers(1, ref viewDepth);
        Gl.BindRenderbuffer(Gl.Renderbuffer, viewDepth);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, Gl.DepthComponent24, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthAttachment, Gl.Renderbuffer, viewDepth);
        Gl.BindRenderbuffer(Gl.Renderbuffer, 0);
        var status = Gl.CheckFramebufferStatus(Gl.Framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (status != Gl.FramebufferComplete)
        {
            ReleaseViewTarget();
            return Fail($"its framebuffer is incomplete (0x{status:X})");
        }

        viewWidth = width;
        viewHeight = height;
        return true;

        bool Fail(string why)
        {
            viewFailed = true;
            runtime.Log.Write(Engine.LogLevel.Warning, $"no multisampled view on this GPU: {why}; the 3D view is drawn without multisampling");
            return false;
        }
    }

    private void ReleaseViewTarget()
    {
        if (viewFbo != 0)
        {
            Gl.DeleteFramebuffers(1, ref viewFbo);
            viewFbo = 0;
        }

        if (viewColor != 0)
        {
            Gl.DeleteRenderbuffers(1, ref viewColor);
            viewColor = 0;
        }

        if (viewDepth != 0)
        {
            Gl.DeleteRenderbuffers(1, ref viewDepth);
            viewDepth = 0;
        }

        viewWidth = 0;
        viewHeight = 0;
    }
}
