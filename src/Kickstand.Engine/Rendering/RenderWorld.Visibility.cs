namespace Kickstand.Engine;

public sealed partial class RenderWorld
{
    private readonly List<Camera> visibilityCameras = new();
    private readonly List<MeshRenderer> visibilityScratch = new();

    /// <summary>Set by the host while its debug view (F3) is on, so game code can add its own debug lines.</summary>
    public bool ShowDebugLines { get; set; }

    /// <summary>
    /// Marks every renderer that an enabled camera's frustum holds, as the host does while drawing. Headless runs call
    /// it at the end of each frame, so rules that ask whether something is on screen run the same without a window.
    /// </summary>
    public void MarkVisibility()
    {
        ResetVisibility();
        ActiveCamerasByDepth(visibilityCameras);
        foreach (var camera in visibilityCameras)
        {
            var aspect = camera.Aspect;
            Cull(camera, aspect, visibilityScratch);
            CullOthers(camera, aspect);
        }

        visibilityScratch.Clear();
    }
}
