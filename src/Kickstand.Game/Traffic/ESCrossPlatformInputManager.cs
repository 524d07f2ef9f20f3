using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The scene's input service for the rideable motorbikes: named axes and keys.</summary>
public sealed class ESCrossPlatformInputManager : Behaviour
{
    public float GetAxis(string AxisName, bool IsRaw) => IsRaw ? Input.GetAxisRaw(AxisName) : Input.GetAxis(AxisName);

    public bool GetKey(Key keycode) => Input.GetKey(keycode);

    public bool GetKeyDown(Key keycode) => Input.GetKeyDown(keycode);
}
