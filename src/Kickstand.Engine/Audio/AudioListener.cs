namespace Kickstand.Engine;

/// <summary>The ears of the scene: spatial sources are heard from this object's position and orientation.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The master volume of the current runtime, 0..1.</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.MasterVolume;
        set => Runtime.Current.Audio.MasterVolume = value;
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Audio.AddListener(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Audio.RemoveListener(this);
}
