namespace Kickstand.Engine;

/// <summary>
/// A post-process step of the camera on the same object. When a camera carries enabled image effects the host draws
/// it into an image first, then hands that image to each effect in turn, and shows the last effect's output.
/// </summary>
public class ImageEffect : Behaviour
{
    /// <summary>Turns the rendered image into the output; the default copies it unchanged.</summary>
    /// <summary>
    /// True while the effect draws the scene's fog itself from the depth image: the host then leaves fog out of the
    /// scene's own shaders for this camera, so it is not applied twice.
    /// </summary>
    public virtual bool DrawsFog => false;

    protected internal virtual void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);

    internal override void OnAttachedInternal() => SceneObject.Runtime.Render.Add(this);

    internal override void OnDestroyedInternal() => SceneObject.Runtime.Render.Remove(this);
}
