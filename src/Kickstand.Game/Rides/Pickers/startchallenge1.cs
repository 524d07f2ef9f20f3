using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A launcher of the challenge scene 13: the wheelie race (<see cref="iswheeliechallenge"/> 1) or the challenge tracks
/// (0). Child 0 carries the caption "Level " + (index + 1); minus and plus step the index up to the reached maximum.
/// </summary>
#pragma warning disable CS8981
public sealed class startchallenge1 : Behaviour
#pragma warning restore CS8981
{
    public const int Scene = 13;

    /// <summary>The last track index that has a track; finishing it raises the stored maximum one past it.</summary>
    public const int LastTrack = 99;

    public int haasterata;
    public int maxhaasterata;
    public int iswheeliechallenge;

    protected override void Start()
    {
        if (iswheeliechallenge != 0)
        {
            maxhaasterata = Settings.GetInt("maxhaasteratawheelie");
            haasterata = Settings.GetInt("haasteratawheelie");
        }
        else
        {
            maxhaasterata = Math.Min(Settings.GetInt("maxhaasterata"), LastTrack);
            haasterata = Settings.GetInt("haasterata");
        }

        Caption();
    }

    public void minuslevel()
    {
        if (haasterata > 0)
        {
            haasterata--;
        }

        Caption();
    }

    public void pluslevel()
    {
        if (haasterata < maxhaasterata)
        {
            haasterata++;
        }

        Caption();
    }

    /// <summary>Writes the mode keys and loads the challenge scene, without the loading overlay.</summary>
    public void starttiiny()
    {
        Settings.SetInt(Keys.Maa, Scene);
        if (iswheeliechallenge != 0)
        {
            Settings.SetInt("iswheeliechallenge", 1);
            Settings.SetInt(Keys.Gearss, 1);
            Settings.SetInt("haasteratawheelie", haasterata);
        }
        else
        {
            Settings.SetInt("haasterata", haasterata);
            Settings.SetInt("iswheeliechallenge", 0);
        }

        SceneLoads.Load(Scene, $"{Name} (startchallenge1)");
    }

    private void Caption() =>
        PickerFind.ChildText($"{Name} (startchallenge1)", Transform, 0, "Level " + (haasterata + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
