using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>P opens the speed-trap picture large while the small one shows, and closes the large one.</summary>
public sealed class SpeedPictureKeys : Behaviour
{
    public const Key PictureKey = Key.P;

    protected override void Update()
    {
        if (!Input.GetKeyDown(PictureKey))
        {
            return;
        }

        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.ActiveSelf)
        {
            nopeuskamera.Close();
        }
        else if (SceneObject.Find(SpeedCameraHud.SmallName) is not null)
        {
            nopeuskamera.Open();
        }
    }
}
