namespace Kickstand.Desktop;

internal static partial class ShaderSources
{
    /// <summary>The full-screen fog pass, drawn with the sky's screen-covering triangle; uv 0..1 over the screen.</summary>
    public const string FogVertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 uv;
        void main()
        {
            uv = vertexPosition.xy * 0.5 + 0.5;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Fades each pixel toward the sky cubemap by its distance: the depth image gives the view-axis depth z, the
    /// corner rays (reaching the far plane) give the pixel's ray, so the point is ray × z / far. Visibility is linear
    /// (grad × d + offs), exp2(−density × d) or exp2(−(density × d)²), clamped to 0..1.
    /// </summary>
    public const string FogFragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D mainTex;
        uniform sampler2D depthTex;
        uniform samplerCube skyCube;
        uniform vec3 rays[4];
        uniform vec3 clipPlanes;
        uniform int fogMode;
        uniform int radial;
        uniform vec4 fogParams;
        uniform vec3 skyTint;
        uniform vec2 skyTurn;
        out vec4 finalColor;
        void main()
        {
            vec4 scene = texture(mainTex, uv);
            float d = texture(depthTex, uv).r;
            float n = clipPlanes.x;
            float f = clipPlanes.y;
            float z = clipPlanes.z > 0.5 ? mix(n, f, d) : 2.0 * n * f / ((f + n) - (2.0 * d - 1.0) * (f - n));
            vec3 ray = mix(mix(rays[0], rays[1], uv.x), mix(rays[3], rays[2], uv.x), uv.y);
            float dist = (radial != 0 ? length(ray) * (z / f) : z) - fogParams.x;
            float visible;
            if (fogMode == 0)
            {
                visible = dist * fogParams.y + fogParams.z;
            }
            else if (fogMode == 1)
            {
                visible = exp2(-fogParams.w * dist);
            }
            else
            {
                float e = fogParams.w * dist;
                visible = exp2(-e * e);
            }

            visible = clamp(visible, 0.0, 1.0);
            vec3 dir = vec3(ray.x * skyTurn.x - ray.z * skyTurn.y, ray.y, ray.x * skyTurn.y + ray.z * skyTurn.x);
            vec3 sky = texture(skyCube, dir).rgb * skyTint;
            finalColor = vec4(mix(sky, scene.rgb, visible), scene.a);
        }
        """;
}
