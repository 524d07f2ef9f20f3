/*
 * Creates the runtime's audio system on first access, through AddSystem.
 */
namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private AudioSystem? audio;

    public AudioSystem Audio => audio ??= AddSystem(new AudioSystem());
}
