using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The mute button: silences everything through the listener's master volume and remembers it in "ismuted". The
/// button shows the state a press will bring: the plain speaker while muted, the crossed one while sound is on.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class mutesound : Behaviour
#pragma warning restore CS8981
{
    public const string MutedKey = "ismuted";

    public int muteison;
    public Sprite? muted;
    public Sprite? normal;

    public void changevoice()
    {
        if (muteison == 1)
        {
            muteison = 0;
            Audio.MasterVolume = 1f;
            Show(muted);
        }
        else
        {
            muteison = 1;
            Audio.MasterVolume = 0f;
            Show(normal);
        }

        Settings.SetInt(MutedKey, muteison);
    }

    protected override void Start()
    {
        if (Settings.GetInt(MutedKey) == 1)
        {
            muteison = 1;
            Audio.MasterVolume = 0f;
            Show(normal);
        }
        else
        {
            Audio.MasterVolume = 1f;
        }
    }

    private void Show(Sprite? sprite)
    {
        if (GetComponent<Image>() is { } image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
