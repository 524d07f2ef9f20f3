using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The mini-map's zoom button: out to 666 with the far clip at 222, back in to 111 (the far clip stays).</summary>
#pragma warning disable CS8981
public sealed class zoommap : Behaviour
#pragma warning restore CS8981
{
    public const string ButtonName = "zoommap";
    public const float FarSize = 666f;
    public const float NearSize = 111f;
    public const float FarClip = 222f;

    public int iszoomed;

    public void zoomnow()
    {
        if (SceneObject.Find(gamemenu.MapCameraName)?.GetComponent<Camera>() is not { } camera)
        {
            Log.Warning("zoommap: no \"mapcamera\"; the map keeps its zoom");
            return;
        }

        if (iszoomed == 1)
        {
            iszoomed = 0;
            camera.OrthographicSize = NearSize;
        }
        else
        {
            iszoomed = 1;
            camera.OrthographicSize = FarSize;
            camera.FarClip = FarClip;
        }
    }
}
