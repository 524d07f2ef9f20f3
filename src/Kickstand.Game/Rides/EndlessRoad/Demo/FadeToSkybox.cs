using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The demo camera's distance fog that fades into the skybox: sets the fog shader's material from the scene's fog and
/// skybox and draws the image through it with the view's corner rays. Without a skybox cubemap the image passes
/// unchanged.
/// </summary>
public sealed class FadeToSkybox : ImageEffect
{
    public const string ShaderName = Graphics.FadeToSkyboxShader;

    private float startDistance;

    public bool useRadialDistance { get; set; }

    /// <summary>Where the fog starts, never below 0.</summary>
    public float StartDistance
    {
        get => startDistance;
        set => startDistance = MathF.Max(value, 0f);
    }

    public Material? FogMaterial { get; private set; }

    /// <summary>The pass fogs the image whenever the scene has a skybox cubemap to fade into.</summary>
    public override bool DrawsFog => RenderSettings.Current.Skybox?.GetTexture("_Tex") is Cubemap;

    protected override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var sky = RenderSettings.Current.Skybox;
        if (sky?.GetTexture("_Tex") is not Cubemap cube || GetComponent<Camera>() is not { } camera)
        {
            Graphics.Blit(source, destination);
            return;
        }

        var m = Configure(RenderSettings.Current, sky, cube, useRadialDistance, startDistance, FogMaterial);
        FogMaterial = m;
        m.SetTexture("_MainTex", source);
        Span<Vector3> rays = stackalloc Vector3[4];
        CornerRays(camera, rays);
        Graphics.FullScreenPass(source, destination, m, 0, rays, 0.1f);
    }

    /// <summary>The fog material's settings for the scene's fog and skybox (made once, then updated).</summary>
    public static Material Configure(RenderSettings scene, Material sky, Cubemap cube, bool radial, float start, Material? material)
    {
        var m = material ?? new Material("FadeToSkybox", ShaderName);
        m.SetFloat("_DistanceOffset", MathF.Max(start, 0f));
        switch (scene.FogMode)
        {
            case FogMode.Linear:
                {
                    var d = MathF.Max(scene.FogEnd - scene.FogStart, 0.000001f);
                    m.SetFloat("_LinearGrad", -1f / d);
                    m.SetFloat("_LinearOffs", scene.FogEnd / d);
                    m.DisableKeyword("FOG_EXP");
                    m.DisableKeyword("FOG_EXP2");
                    break;
                }

            case FogMode.Exponential:
                m.SetFloat("_Density", scene.FogDensity * 1.4426950f);
                m.EnableKeyword("FOG_EXP");
                m.DisableKeyword("FOG_EXP2");
                break;
            default:
                m.SetFloat("_Density", scene.FogDensity * 1.2011224f);
                m.DisableKeyword("FOG_EXP");
                m.EnableKeyword("FOG_EXP2");
                break;
        }

        if (radial)
        {
            m.EnableKeyword("RADIAL_DIST");
        }
        else
        {
            m.DisableKeyword("RADIAL_DIST");
        }

        m.SetTexture("_SkyCubemap", cube);
        m.SetColor("_SkyTint", sky.GetColor("_Tint"));
        m.SetFloat("_SkyExposure", sky.GetFloat("_Exposure"));
        m.SetFloat("_SkyRotation", sky.GetFloat("_Rotation"));
        return m;
    }

    /// <summary>The view's corner rays (bottom-left, bottom-right, top-right, top-left), scaled to reach the far plane.</summary>
    public static void CornerRays(Camera camera, Span<Vector3> rays)
    {
        var n = camera.NearClip;
        var f = camera.FarClip;
        var t = MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
        var tr = camera.Transform;
        var up = tr.Up;
        var right = tr.Right;
        var forward = tr.Forward;
        var toRight = right * (t * n * camera.Aspect);
        var toTop = up * (t * n);
        var topLeft = (forward * n) - toRight + toTop;
        var scale = topLeft.Length() * f / n;
        rays[0] = Vector3.Normalize((forward * n) - toRight - toTop) * scale;
        rays[1] = Vector3.Normalize((forward * n) + toRight - toTop) * scale;
        rays[2] = Vector3.Normalize((forward * n) + toRight + toTop) * scale;
        rays[3] = Vector3.Normalize(topLeft) * scale;
    }
}
