/*
 * Draws the bench scene with plain Raylib calls as the yardstick for the engine's renderer. The
 * constructor turns the layout of BenchScene into meshes, materials and ready matrices, so a frame
 * only walks the arrays. Body draws the 3D part and then the UI, and Frame wraps it in the begin
 * and end of a drawing, which lets a caller that needs the pixels before the swap call Body alone.
 * A window must be open from the constructor until after Unload, because the meshes, shader and
 * font live in its graphics context.
 */
using System.Numerics;
using Kickstand.Engine;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Font = Raylib_cs.Font;
using Mesh = Raylib_cs.Mesh;

namespace Kickstand.RenderBench;

/// <summary>
/// The bench scene the way a plain Raylib program draws it: Raylib's own meshes and materials, DrawMesh per object
/// with a lit, fogged shader of the same cost, inside BeginMode3D. The world is mirrored in z to Raylib's
/// right-handed frame, so the picture matches the engine's.
/// </summary>
internal sealed unsafe class BareLoop
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib binds by itself, so renaming one here
    /// leaves it unset.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;
        out vec3 fragNormal;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The normal comes from the screen derivatives of the world position, which gives flat faces,
    /// and is flipped towards the camera. Fog is 1 (clear) up to a distance of 30, 0.5 at 85 and 0
    /// (only fog colour) from 140, the same range as the FogStart and FogEnd that BenchScene.Build
    /// sets.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 camPos;
        uniform vec3 sunDir;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            if (dot(n, camPos - fragWorld) < 0.0) n = -n;
            vec3 light = mix(vec3(0.36, 0.34, 0.31), vec3(0.52, 0.58, 0.68), n.y * 0.5 + 0.5) + vec3(1.0, 0.96, 0.88) * max(dot(n, -sunDir), 0.0);
            float fog = clamp((140.0 - length(camPos - fragWorld)) / 110.0, 0.0, 1.0);
            finalColor = vec4(mix(fogColor, colDiffuse.rgb * light, fog), colDiffuse.a);
        }
        """;

    /// <summary>
    /// In the order of BenchScene.Kinds, because meshOf holds indexes into that array.
    /// </summary>
    private readonly Mesh[] meshes;
    private readonly Material[] materials;
    private readonly Matrix4x4[] transforms = new Matrix4x4[BenchScene.Primitives];
    private readonly int[] meshOf = new int[BenchScene.Primitives];
    private readonly int[] materialOf = new int[BenchScene.Primitives];
    private readonly Shader shader;
    private readonly Mesh ground;
    private readonly Material groundMaterial;
    private readonly Font font;
    private readonly string[] labels;
    private Camera3D camera;

    public BareLoop()
    {
        // Loaded before any material, since MakeMaterial copies this field into each one.
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // The fourth entry, for the capsule, is a sphere mesh generated separately, so Unload can
        // free every entry once.
        meshes =
        [
            Raylib.GenMeshCube(1f, 1f, 1f), Raylib.GenMeshSphere(0.5f, 8, 12), Raylib.GenMeshCylinder(0.5f, 2f, 12),
            Raylib.GenMeshSphere(0.5f, 8, 12),
        ];
        materials = BenchScene.Palette.Select(MakeMaterial).ToArray();
        for (var i = 0; i < BenchScene.Primitives; i++)
        {
            var (position, yaw, scale, kind, color) = BenchScene.Layout(i);
            var mirrored = new Vector3(position.X, position.Y, -position.Z);
            // Raylib's cylinder stands on its origin, from y 0 to 2; moving it down by 1 centres
            // it before it is scaled.
            var offset = kind == PrimitiveType.Cylinder ? Matrix4x4.CreateTranslation(0f, -1f, 0f) : Matrix4x4.Identity;
            var world = offset * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(mirrored);
            // System.Numerics composes for row vectors, with the translation in the last row,
            // while Raylib expects it in the last column.
            transforms[i] = Matrix4x4.Transpose(world);
            meshOf[i] = Array.IndexOf(BenchScene.Kinds, kind);
            materialOf[i] = color;
        }

        font = LoadSansFont();
        labels = Enumerable.Range(0, BenchScene.UiElements).Select(i => BenchScene.Ui(i).Text).ToArray();
        ground = Raylib.GenMeshPlane(300f, 300f, 10, 10);
        groundMaterial = MakeMaterial(new Kickstand.Engine.Color(0.42f, 0.62f, 0.3f), 0);
        var eye = BenchScene.CameraPosition;
        var pitch = BenchScene.CameraPitch * MathF.PI / 180f;
        // A positive pitch looks down: 22 degrees gives about (0, -0.37, 0.93). Eye and target
        // both get their z negated in the next line, like the objects.
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        camera = new Camera3D(new Vector3(eye.X, eye.Y, -eye.Z), new Vector3(eye.X, eye.Y, -eye.Z) + new Vector3(forward.X, forward.Y, -forward.Z), Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Body();
        Raylib.EndDrawing();
    }

    public void Body()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(190, 214, 230, 255));
        Raylib.BeginMode3D(camera);
        var sun = Vector3.Normalize(new Vector3(-0.44f, -0.77f, -0.46f));
        // The position is the mirrored one, in the same space as the transforms; lighting and fog
        // would be wrong with the engine's own z.
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "camPos"), camera.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDir"), sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), new Vector3(0.76f, 0.84f, 0.9f), ShaderUniformDataType.Vec3);
        Raylib.DrawMesh(ground, groundMaterial, Matrix4x4.Identity);
        for (var i = 0; i < transforms.Length; i++)
        {
            Raylib.DrawMesh(meshes[meshOf[i]], materials[materialOf[i]], transforms[i]);
        }

        // The UI comes after the 3D mode has ended, so its coordinates are window pixels and it
        // lies over the scene.
        Raylib.EndMode3D();
        for (var i = 0; i < BenchScene.UiElements; i++)
        {
            var (x, y, w, h, _) = BenchScene.Ui(i);
            Raylib.DrawRectangle(x, y, w, h, new Raylib_cs.Color(20, 24, 32, 160));
            var size = Raylib.MeasureTextEx(font, labels[i], BenchScene.UiFontSize, 0f);
            // Text starts 8 pixels inside the panel and is centred in height: a text 16 high in a
            // panel of 30 starts 7 below its top.
            var position = new Vector2(x + 8, y + ((h - size.Y) / 2f));
            Raylib.DrawTextEx(font, labels[i], position, BenchScene.UiFontSize, 0f, new Raylib_cs.Color(240, 240, 240, 255));
        }
    }

    /// <summary>The system's sans-serif face at the UI's size, as the UI layer finds it; Raylib's own font without one.</summary>
    private static Font LoadSansFont()
    {
        try
        {
            using var fc = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif"]) { RedirectStandardOutput = true })!;
            // The output is read to its end before waiting, so the child cannot block on a full
            // pipe. Empty output fails the File.Exists test and leads to the default font.
            var path = fc.StandardOutput.ReadToEnd().Trim();
            fc.WaitForExit();
            if (File.Exists(path))
            {
                return Raylib.LoadFontEx(path, BenchScene.UiFontSize, null, 0);
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }

        return Raylib.GetFontDefault();
    }

    public void Unload()
    {
        foreach (var m in meshes)
        {
            Raylib.UnloadMesh(m);
        }

        Raylib.UnloadMesh(ground);
        // Raylib owns its default font and frees it with the window, so only a font loaded here is
        // unloaded.
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }

        // One shader serves all the materials, so it is released once, here.
        Raylib.UnloadShader(shader);
    }

    private Material MakeMaterial(Kickstand.Engine.Color color, int index)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        // Raylib passes the albedo colour to the shader as colDiffuse. Maps points to memory
        // allocated for this material, so the colour stays set when the struct is copied on
        // return. Channels are cut to whole bytes: 0.42 becomes 107.
        m.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)255);
        return m;
    }
}
