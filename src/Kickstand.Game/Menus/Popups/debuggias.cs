using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Test tool: raises the challenge-track number "haasterata" by one up to 99 and rides the challenge scene.</summary>
#pragma warning disable CS8981
public sealed class debuggias : Behaviour
#pragma warning restore CS8981
{
    public const string TrackKey = "haasterata";
    public const int ChallengeScene = 13;

    public int haasterata;

    protected override void Awake() => haasterata = Settings.GetInt(TrackKey);

    public void debuggiii()
    {
        if (haasterata <= 98)
        {
            haasterata++;
        }

        Settings.SetInt(TrackKey, haasterata);
        Scenes.Load(ChallengeScene);
    }
}
