/*
 * Exercises the typed key-value settings store through its in-memory form, so no test here touches
 * a file. Every test opens its own store and disposes it on leaving, which keeps keys from leaking
 * between tests. The tests that run once per type write through Store, whose fixed samples 7, 7.5f
 * and "seven" are the values the assertions expect back. A sample changed there must change in
 * those assertions too.
 */
namespace Kickstand.Engine.Tests.Settings;

public class SettingsStoreTests
{
    [Fact]
    public void AbsentKeysReadTheDefaults()
    {
        using var s = SettingsStore.InMemory();
        Assert.Equal(0, s.GetInt("coins"));
        Assert.Equal(0f, s.GetFloat("besttime"));
        Assert.Equal("", s.GetString("myname"));
        Assert.Equal(999, s.GetInt("coins", 999));
        Assert.Equal(666f, s.GetFloat("besttime", 666f));
        Assert.Equal("Driver", s.GetString("myname", "Driver"));
        Assert.False(s.HasKey("coins"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAsAnotherTypeGivesTheDefaultAndKeepsTheValue(string storedAs)
    {
        // A key holds one type at a time, and a read as another type falls back to the caller's
        // default without converting. Stored as "float", the key gives -1 from GetInt, 7.5f from
        // GetFloat and "none" from GetString, and it still exists afterwards.
        using var s = SettingsStore.InMemory();
        Store(s, "k", storedAs);

        Assert.Equal(storedAs == "int" ? 7 : -1, s.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 7.5f : -1f, s.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "seven" : "none", s.GetString("k", "none"));
        Assert.True(s.HasKey("k"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    public void WritingAnotherTypeReplacesTheKey(string first, string second)
    {
        using var s = SettingsStore.InMemory();
        Store(s, "k", first);
        Store(s, "k", second);

        // A count of 1 shows that the second write took over the key. A store that kept a separate
        // entry per type would report 2.
        Assert.Equal(1, s.Count);
        Assert.Equal(second == "int" ? 7 : 0, s.GetInt("k"));
        Assert.Equal(second == "float" ? 7.5f : 0f, s.GetFloat("k"));
        Assert.Equal(second == "string" ? "seven" : "", s.GetString("k"));
    }

    [Theory]
    [InlineData("int", SettingsType.Int, 7)]
    [InlineData("float", SettingsType.Float, 7.5f)]
    [InlineData("string", SettingsType.String, "seven")]
    public void TypeOfAndGetValueServeCallersThatDoNotKnowTheType(string storedAs, SettingsType type, object value)
    {
        using var s = SettingsStore.InMemory();
        Assert.Null(s.TypeOf("k"));
        Assert.Null(s.GetValue("k"));
        Store(s, "k", storedAs);
        Assert.Equal(type, s.TypeOf("k"));
        Assert.Equal(value, s.GetValue("k"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll()
    {
        using var s = SettingsStore.InMemory();
        s.SetInt("a", 1);
        s.SetString("b", "x");
        s.DeleteKey("a");
        // Deleting an absent key has to pass silently, since an exception here would fail the
        // test.
        s.DeleteKey("missing");
        Assert.False(s.HasKey("a"));
        Assert.True(s.HasKey("b"));

        s.DeleteAll();
        Assert.Equal(0, s.Count);
        // Writing after DeleteAll shows that the store stays usable once emptied.
        s.SetInt("c", 3);
        Assert.Equal(3, s.GetInt("c"));
    }

    [Fact]
    public void NullStringIsStoredAsEmpty()
    {
        using var s = SettingsStore.InMemory();
        s.SetString("k", null!);
        Assert.True(s.HasKey("k"));
        Assert.Equal("", s.GetString("k", "default"));
    }

    [Fact]
    public void NullKeyIsRefused()
    {
        using var s = SettingsStore.InMemory();
        Assert.Throws<ArgumentNullException>(() => s.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => s.DeleteKey(null!));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var s = SettingsStore.InMemory();
        s.SetInt("Coins", 1);
        Assert.False(s.HasKey("coins"));
    }

    [Fact]
    public void ReadsAllocateNothing()
    {
        using var s = SettingsStore.InMemory();
        for (var i = 0; i < 100; i++)
        {
            s.SetInt("int" + i, i);
            s.SetFloat("float" + i, i);
            s.SetString("string" + i, "v" + i);
        }

        // The key strings are built before the measurement because concatenation allocates. With i
        // & 3 the loop cycles through all four, and as each key goes to all three getters, it
        // covers matching reads, reads as the wrong type and a missing key.
        string[] keys = ["int5", "float7", "string9", "absent"];
        var sink = 0f;
        // Calls each getter once up front, so that one-time costs of a first call fall outside the
        // measured lambda.
        sink += s.GetInt(keys[0]) + s.GetFloat(keys[1]) + s.GetString(keys[2]).Length;
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 20_000; i++)
            {
                var key = keys[i & 3];
                sink += s.GetInt(key) + s.GetFloat(key) + s.GetString(key).Length + (s.HasKey(key) ? 1 : 0);
            }
        }));
        Assert.True(sink > 0f);
    }

    /// <summary>
    /// Any type name other than "int" or "float" lands in the default branch and is stored as a
    /// string, so a mistyped name in the test data raises no error here.
    /// </summary>
    private static void Store(SettingsStore s, string key, string type)
    {
        switch (type)
        {
            case "int":
                s.SetInt(key, 7);
                break;
            case "float":
                s.SetFloat(key, 7.5f);
                break;
            default:
                s.SetString(key, "seven");
                break;
        }
    }
}
