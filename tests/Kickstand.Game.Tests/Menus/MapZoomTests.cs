/*
 * Checks that the Z key and the map button share one zoom toggle on the map camera, switching its
 * size between 666 and 111.
 */
using Kickstand.Engine;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Menus;

public sealed class MapZoomTests
{
    [Fact]
    public void The_Z_key_zooms_the_map_out_and_back_in_keeping_the_far_clip()
    {
        using var host = new RideSceneHost(BikeLab.Name);
        host.UntilReady();
        var camera = SceneObject.Find(gamemenu.MapCameraName)!.GetComponent<Camera>()!;
        // The starting far clip must differ from 222, or the later checks could not show that
        // zooming sets it and zooming back leaves it.
        var far = camera.FarClip;
        Assert.NotEqual(zoommap.FarClip, far);

        host.Press(Key.Z);
        Assert.Equal((666f, 222f), (camera.OrthographicSize, camera.FarClip));
        Assert.True(host.Runtime.Ui.Click(zoommap.ButtonName));
        Assert.Equal((111f, 222f), (camera.OrthographicSize, camera.FarClip));
    }
}
