using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The game's one registration entry point: a runtime with every scene and template of the game.</summary>
public static class GameSetup
{
    /// <summary>The scene the window opens when no other is asked for: the garage.</summary>
    public const string StartScene = GarageScene.Name;

    public static Runtime CreateRuntime(SettingsStore settings)
    {
        var runtime = new Runtime();
        runtime.UseSettings(settings);
        Register(runtime);
        return runtime;
    }

    public static void Register(Runtime runtime)
    {
        runtime.SceneCatalog.Register("sandbox", SandboxScene.Build);
        runtime.SceneCatalog.Register(AnimationShowcase.SceneName, AnimationShowcase.Build);
        BikeRegistration.Register(runtime);
        HudRegistration.Register(runtime);
        runtime.MarkSecretSetting(BackendConnection.SecretKey);
        BoardLab.Register(runtime);
        PictureServices.Register(runtime);
        PictureUi.Register(runtime);
        PictureLab.Register(runtime);
        UiLab.Register(runtime);
        TrafficRegistration.Register(runtime);
        GarageScene.Register(runtime);
        OnlineRegistration.Register(runtime);
        TaskWindowUi.Register(runtime);
        runtime.AddSystem(new GraphicsLevelSystem());
    }
}
