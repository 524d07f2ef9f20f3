namespace Kickstand.Engine;

public enum CameraClearFlags
{
    /// <summary>The sky gradient of the render settings.</summary>
    Skybox,

    SolidColor,

    /// <summary>Keeps the colour of earlier cameras and clears depth only.</summary>
    Depth,

    Nothing,
}
