namespace Kickstand.Engine;

/// <summary>A clip played once over a source's own clip; <see cref="Serial"/> tells hosts one play from another.</summary>
public readonly record struct OneShot(AudioClip Clip, float VolumeScale, float Time, long Serial);
