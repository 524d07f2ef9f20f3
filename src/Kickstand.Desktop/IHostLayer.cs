namespace Kickstand.Desktop;

using Kickstand.Engine;

/// <summary>
/// A piece of the desktop host: input devices, the 3D renderer, the UI drawer, sound output. The host calls every layer in
/// its order: <see cref="Open"/> once the window exists, <see cref="BeforeFrame"/> before the runtime's frame (devices to
/// engine state), <see cref="Draw3D"/> and then <see cref="DrawOverlay"/> inside the frame's drawing, <see cref="AfterFrame"/>
/// after drawing (sound output), <see cref="Close"/> before the window goes.
/// </summary>
public interface IHostLayer
{
    int Order { get; }

    void Open(Runtime runtime);

    void BeforeFrame(Runtime runtime, float realDelta);

    void Draw3D(Runtime runtime, int screenWidth, int screenHeight);

    void DrawOverlay(Runtime runtime, int screenWidth, int screenHeight);

    void AfterFrame(Runtime runtime);

    void Close(Runtime runtime);
}
