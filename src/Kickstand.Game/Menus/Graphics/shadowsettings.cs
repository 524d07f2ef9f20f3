using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The graphics option: Low, High or Ultra. The level decides the sun's shadows, whether the sun's first child is shown,
/// the ride camera's far clip and whether the "varjo" blob shadows are drawn. It applies 0.3 s after the scene starts
/// and after every press.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class shadowsettings : Behaviour
#pragma warning restore CS8981
{
    public int shadowison;

    public Sprite? empty;

    public Sprite? ok;

    public int ismails;

    /// <summary>The blob-shadow objects found at the last application.</summary>
    public List<SceneObject> respawns = new();

    /// <summary>Applies the stored level 0.3 s from now.</summary>
    public IEnumerator findparts()
    {
        yield return Wait.Seconds(GraphicsOptions.ApplyDelay);
        Apply();
    }

    /// <summary>The option button: steps the level, relabels at once and applies it 0.3 s later.</summary>
    public void change()
    {
        shadowison = GraphicsOptions.Next(shadowison);
        SetLabel(GraphicsOptions.Row(shadowison).Label);
        Settings.SetInt(GraphicsOptions.Key, shadowison);
        StartRoutine(findparts());
    }

    protected override void Awake()
    {
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.NearClip = GraphicsOptions.NearClip;
        }
        else
        {
            Log.Warning($"{Name} (shadowsettings): no camera on \"Main Camera\"");
        }

        if (!Settings.HasKey(GraphicsOptions.Key))
        {
            Settings.SetInt(GraphicsOptions.Key, 0);
        }

        StartRoutine(findparts());
    }

    private void Apply()
    {
        shadowison = Settings.GetInt(GraphicsOptions.Key);
        var row = GraphicsOptions.Row(shadowison);
        SetLabel(row.Label);

        var sunObject = SceneObject.Find("Directional Light");
        if (sunObject?.GetComponent<Light>() is { } sun)
        {
            sun.Shadows = row.SunShadows;
            if (row.ShadowStrength is { } strength)
            {
                sun.ShadowStrength = strength;
            }
        }
        else
        {
            Log.Warning($"{Name} (shadowsettings): no light on \"Directional Light\"");
        }

        if (sunObject is not null && sunObject.Transform.ChildCount > 0)
        {
            sunObject.Transform.GetChild(0).SceneObject.SetActive(row.SunChildShown);
        }

        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = GraphicsOptions.FarClip(row, Scenes.ActiveIndex);
        }

        respawns = SceneObject.FindAllWithTag("varjo");
        var drawn = !row.BlobsDrawn ? false : Enabled;
        foreach (var blob in respawns)
        {
            if (blob.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Enabled = drawn;
            }
        }
    }

    private static void SetLabel(string label)
    {
        if (SceneObject.Find("graphicstext")?.GetComponent<Text>() is { } text)
        {
            text.Value = label;
        }
    }
}
