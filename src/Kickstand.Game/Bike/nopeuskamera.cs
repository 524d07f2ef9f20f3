using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A speed trap "nopeuskamera". The bike writes its speed into <see cref="speedis"/> before the message "otakuva":
/// the trap clicks, flashes for 0.2 s (its child 0, which holds the picture camera, so the HUD's small picture keeps the
/// last shot), shows the speed and keeps the best one caught in "camerarecord".
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class nopeuskamera : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "nopeuskamera";
    public const string RecordKey = "camerarecord";
    public const float FlashSeconds = 0.2f;

    /// <summary>The speed of the bike the camera takes.</summary>
    public float speedis;

    public Sprite? tallennettukuva;
    public Texture2D? tallennettukuva2;
    public Texture2D? tallennettukuva3;
    public Renderer? m_Display;
    public Camera? mycamera;
    public string coinprefab = "";

    /// <summary>Fires the camera; the caller sets <see cref="speedis"/> just before.</summary>
    public void otakuva()
    {
        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitakamera();
        var canvas = SceneObject.Find("Canvas");
        if (canvas is not null && Templates.Instantiate(coinprefab, canvas.Transform.Position, canvas.Transform.Rotation) is { } popup)
        {
            popup.Transform.SetParent(canvas.Transform, keepWorld: false);
            popup.Transform.LocalPosition = new Vector3(0f, -160f, 0f);
            if (popup.GetComponent<Text>() is { } text)
            {
                text.Value = "Speed: " + NumberFormat.Whole(speedis) + " Km/h";
            }
        }

        ShowOnHud();
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }

        if (Settings.GetFloat(RecordKey) < speedis)
        {
            Settings.SetFloat(RecordKey, speedis);
        }

        StartRoutine("suljekamera");
    }

    // The picture camera draws into the HUD's small picture, which shows from the first shot on.
    private void ShowOnHud()
    {
        if (SceneObject.Find("Canvas")?.Transform.FindDeep(SpeedCameraHud.SmallName) is not { } small)
        {
            return;
        }

        if (mycamera is not null && mycamera.TargetTexture is null)
        {
            mycamera.TargetTexture = small.SceneObject.GetComponent<RawImage>()?.RenderTexture;
        }

        if (!small.SceneObject.ActiveSelf)
        {
            small.SceneObject.SetActive(true);
        }
    }

    public IEnumerator suljekamera()
    {
        yield return Wait.Seconds(FlashSeconds);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }

    /// <summary>Opens the small picture large over a paused ride.</summary>
    public void avaakuvaisoksi() => Open();

    /// <summary>Closes the large picture and rides on.</summary>
    public void suljeisokuva() => Close();

    public void suljepienikuva()
    {
    }

    /// <summary>Shows "isoparent" child 0 with the small picture's texture, hides the riding UI and pauses.</summary>
    public static void Open()
    {
        var large = SceneObject.Find("isoparent");
        if (large is null || large.Transform.ChildCount == 0)
        {
            Log.Warning("nopeuskamera: no \"isoparent\" with a large picture");
            return;
        }

        large.Transform.GetChild(0).SceneObject.SetActive(true);
        if (large.Transform.Parent is { } parent)
        {
            large.Transform.SetSiblingIndex(parent.ChildCount - 1);
        }

        var small = SceneObject.Find("nopeuskuva")?.GetComponent<RawImage>();
        if (SceneObject.Find("isokuva")?.GetComponent<RawImage>() is { } big && small is not null)
        {
            big.Texture = small.Texture;
            big.RenderTexture = small.RenderTexture;
        }

        if (SceneObject.Find("Canvas") is { } canvas && canvas.Transform.ChildCount > 0)
        {
            canvas.Transform.GetChild(0).SceneObject.SetActive(false);
        }

        GameTime.Scale = 0f;
    }

    /// <summary>Hides the large picture, shows the riding UI again and sets the time scale to 1.</summary>
    public static void Close()
    {
        if (SceneObject.Find("isoparent") is { } large && large.Transform.ChildCount > 0)
        {
            large.Transform.GetChild(0).SceneObject.SetActive(false);
        }

        if (SceneObject.Find("Canvas") is { } canvas && canvas.Transform.ChildCount > 0)
        {
            canvas.Transform.GetChild(0).SceneObject.SetActive(true);
        }

        GameTime.Scale = 1f;
    }

    /// <summary>Renders <paramref name="camera"/> into its target and copies the image into a new texture.</summary>
    public static Texture2D? RTImage(Camera camera)
    {
        if (camera.TargetTexture is not { } target)
        {
            return null;
        }

        camera.Render();
        var image = new Texture2D(target.Width, target.Height);
        target.ReadPixels(image);
        return image;
    }
}
