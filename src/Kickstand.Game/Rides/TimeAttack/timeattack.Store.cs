using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The record path in the settings store: seven float keys a sample and the sample count.
#pragma warning disable CS8981
public sealed partial class timeattack
#pragma warning restore CS8981
{
    public const string CountWord = "ghostcount";

    private static readonly string[] Words = ["positionx", "positiony", "positionz", "rotationx", "rotationy", "rotationz", "rotationw"];

    /// <summary>The key of one value of sample <paramref name="i"/> of loop <paramref name="loop"/>, as "6positionx12".</summary>
    public static string SampleKey(int loop, string word, int i) =>
        string.Concat(loop.ToString(CultureInfo.InvariantCulture), word, i.ToString(CultureInfo.InvariantCulture));

    public static string CountKey(int loop) => loop.ToString(CultureInfo.InvariantCulture) + CountWord;

    /// <summary>
    /// Reads the stored ghost: exactly the stored count of samples, or with no count the run of indices whose x key
    /// exists; a sample missing before the count ends the path with a log line.
    /// </summary>
    public void LoadGhost()
    {
        ennatyspaikat.Clear();
        ennatysasennot.Clear();
        var countKey = CountKey(maa);
        var counted = Settings.HasKey(countKey);
        var count = counted ? Settings.GetInt(countKey) : int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            if (!Settings.HasKey(SampleKey(maa, Words[0], i)))
            {
                if (counted)
                {
                    Log.Warning($"time attack: ghost {maa} has {count} samples stored but sample {i} is missing; it replays {i}");
                }

                break;
            }

            ennatyspaikat.Add(new Vector3(Read(0, i), Read(1, i), Read(2, i)));
            ennatysasennot.Add(new Quaternion(Read(3, i), Read(4, i), Read(5, i), Read(6, i)));
        }
    }

    private float Read(int word, int i) => Settings.GetFloat(SampleKey(maa, Words[word], i));

    /// <summary>Writes the record path with its count and removes what is left of a longer older one.</summary>
    private void StoreGhost(float raiseZ)
    {
        var count = ennatyspaikat.Count;
        for (var i = 0; i < count; i++)
        {
            var p = ennatyspaikat[i];
            var q = ennatysasennot[i];
            Settings.SetFloat(SampleKey(maa, Words[0], i), p.X);
            Settings.SetFloat(SampleKey(maa, Words[1], i), p.Y);
            Settings.SetFloat(SampleKey(maa, Words[2], i), p.Z + raiseZ);
            Settings.SetFloat(SampleKey(maa, Words[3], i), q.X);
            Settings.SetFloat(SampleKey(maa, Words[4], i), q.Y);
            Settings.SetFloat(SampleKey(maa, Words[5], i), q.Z);
            Settings.SetFloat(SampleKey(maa, Words[6], i), q.W);
        }

        var countKey = CountKey(maa);
        var oldCount = Settings.GetInt(countKey);
        Settings.SetInt(countKey, count);
        for (var i = count; i < oldCount || Settings.HasKey(SampleKey(maa, Words[0], i)); i++)
        {
            foreach (var word in Words)
            {
                Settings.DeleteKey(SampleKey(maa, word, i));
            }
        }
    }
}
