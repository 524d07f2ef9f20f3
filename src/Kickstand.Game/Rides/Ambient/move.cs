using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The one-time hint panel: once closed (settings key "showed" 1) it stays off screen in every later ride.</summary>
#pragma warning disable CS8981
public sealed class move : Behaviour
#pragma warning restore CS8981
{
    public const string ShowedKey = "showed";
    public static readonly Vector3 Away = new(9999f, 9999f, 0f);

    public int showed;

    protected override void Awake()
    {
        showed = Settings.GetInt(ShowedKey);
        if (showed == 1)
        {
            Transform.Position = Away;
        }
    }

    public void clickme()
    {
        Transform.Position = Away;
        showed = 1;
        Settings.SetInt(ShowedKey, 1);
    }
}
