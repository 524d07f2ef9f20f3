namespace Kickstand.Desktop;

/// <summary>GLSL 3.30 sources of the renderer: the lit surface shader, the sky gradient and the shadow depth pass.</summary>
internal static partial class ShaderSources
{
    public const int MaxPointLights = 4;

    /// <summary>
    /// The lit surface shader's body; <see cref="Lit"/> puts the version line and a variant's defines in front:
    /// MODE (0 lit, 1 flat, 2 unlit, 3 lit per vertex without received shadows), TEXTURED, SHADOWS, POINTS and FOG (0 off, 1 linear, 2 exp, 3 exp squared).
    /// Constant features let the compiler drop what a variant does not use.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(string defines) => ("#version 330\n" + defines + LitVertexBody, "#version 330\n" + defines + LitFragmentBody);

    private const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matViewProj;
        uniform mat4 matLight;
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec4 fragLight;
        #if MODE == 3
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int pointCount;
        uniform vec4 pointPos[4];
        uniform vec4 pointColor[4];
        out vec3 fragVertexLight;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
        #if MODE == 0
            fragNormal = mat3(matModel) * vertexNormal;
        #endif
        #if MODE == 3
            vec3 vn = mat3(matModel) * vertexNormal;
            vn = dot(vn, vn) < 1e-8 ? vec3(0.0, 1.0, 0.0) : normalize(vn);
            vec3 vlight = mix(ambientGround, ambientSky, vn.y * 0.5 + 0.5) + sunColor * max(dot(vn, -sunDir), 0.0);
        #ifdef POINTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - world.xyz;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                vlight += pointColor[i].rgb * (fade * fade * max(dot(vn, d / max(dist, 1e-4)), 0.0));
            }
        #endif
            fragVertexLight = vlight;
        #endif
        #ifdef TEXTURED
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
            fragColor = vertexColor;
        #ifdef SHADOWS
            fragLight = matLight * world;
        #endif
            gl_Position = matViewProj * world;
        }
        """;

    private const string LitFragmentBody = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragLight;
        #if MODE == 3
        in vec3 fragVertexLight;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 camPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogParams;
        uniform vec3 fogColor;
        uniform int pointCount;
        uniform vec4 pointPos[4];
        uniform vec4 pointColor[4];
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;

        #ifdef SHADOWS
        float sunVisibility(float ndl)
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = mix(0.0025, 0.0006, ndl);
            float lit = 0.0;
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(-0.5, -0.5) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(0.5, -0.5) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(-0.5, 0.5) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(0.5, 0.5) * shadowTexel).r);
            return mix(1.0 - shadowStrength, 1.0, lit * 0.25);
        }
        #endif

        void main()
        {
            vec4 base = colDiffuse * fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, vec2(fragUv.x, 1.0 - fragUv.y));
        #endif
            vec3 color = base.rgb;
            vec3 toCam = camPos - fragWorld;
        #if MODE == 3
            color *= fragVertexLight;
        #elif MODE != 2
        #if MODE == 0
            vec3 n = fragNormal;
            if (dot(n, n) < 1e-8)
            {
                n = cross(dFdx(fragWorld), dFdy(fragWorld));
                if (dot(n, toCam) < 0.0) n = -n;
            }
            else if (!gl_FrontFacing)
            {
                n = -n;
            }
        #else
            vec3 n = cross(dFdx(fragWorld), dFdy(fragWorld));
            if (dot(n, toCam) < 0.0) n = -n;
        #endif
            n = normalize(n);
            float sun = max(dot(n, -sunDir), 0.0);
        #ifdef SHADOWS
            if (sun > 0.0) sun *= sunVisibility(sun);
        #endif
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * sun;
        #ifdef POINTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - fragWorld;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                light += pointColor[i].rgb * (fade * fade * max(dot(n, d / max(dist, 1e-4)), 0.0));
            }
        #endif
            color *= light;
        #endif
        #if FOG != 0
            float dist = length(toCam);
        #if FOG == 1
            float visible = clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0);
        #elif FOG == 2
            float visible = exp(-fogParams.z * dist);
        #else
            float visible = exp(-(fogParams.z * dist) * (fogParams.z * dist));
        #endif
            color = mix(fogColor, color, visible);
        #endif
            finalColor = vec4(color, base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        out vec3 ray;
        void main()
        {
            ray = camForward + vertexPosition.x * camRight + vertexPosition.y * camUp;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 ray;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(ray);
            vec3 c = d.y >= 0.0 ? mix(skyHorizon, skyTop, pow(d.y, 0.55)) : mix(skyHorizon, skyGround, smoothstep(0.0, 0.3, -d.y));
            float s = max(dot(d, -sunDir), 0.0);
            c += sunColor * (pow(s, 900.0) * 1.5 + pow(s, 12.0) * 0.12);
            finalColor = vec4(c, 1.0);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 matViewProj;
        void main()
        {
            gl_Position = matViewProj * matModel * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
