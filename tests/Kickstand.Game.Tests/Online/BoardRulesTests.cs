/*
 * Pins down, as tables of cases, which stored records are uploaded and how board rows and headers
 * are worded. The upload cases write one setting and read it back through UploadRules; the row
 * cases call BoardTexts with plain values; the header cases go through settings again. No scene or
 * backend is involved, so a failing case points straight at a rule or a format.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Online;

public class BoardRulesTests
{
    /// <summary>
    /// A null means that nothing is sent. Distances go out as whole numbers with halves rounded to
    /// the even neighbour: 2.5 gives 2, 3.5 gives 4 and 152.5 gives 152. Times go out as negated
    /// milliseconds, so 9.5 s becomes -9500, which is greater than the -45123 of a slower 45.123 s.
    /// A wheelie or time of exactly 1.0 is held back, and so is a time of 666. The gearbox differs
    /// from the other int boards in sending a 1.
    /// </summary>
    [Theory]
    [InlineData(BoardChain.Wheelie, "myrecord", "float", 1.0, null)]
    [InlineData(BoardChain.Wheelie, "myrecord", "float", 1.01, 1)]
    [InlineData(BoardChain.Wheelie, "myrecord", "float", 2.5, 2)]
    [InlineData(BoardChain.Wheelie, "myrecord", "float", 3.5, 4)]
    [InlineData(BoardChain.ChallengeLevel, "haasteratawheelie", "int", 1, null)]
    [InlineData(BoardChain.ChallengeLevel, "haasteratawheelie", "int", 2, 2)]
    [InlineData(BoardChain.Gearbox, "wheeliegearbox", "int", 1, 1)]
    [InlineData(BoardChain.Gearbox, "wheeliegearbox", "int", 0, null)]
    [InlineData(BoardChain.StuntCombo, "howmanytrickrecord", "int", 1, null)]
    [InlineData(BoardChain.DailyEndless, "endlessrecord2a", "float", 152.5, 152)]
    [InlineData(BoardChain.DailyPacket, "endlessrecord2apacket", "float", 0.5, null)]
    [InlineData(BoardChain.TimeTrack, "besttime8", "float", 45.123, -45123)]
    [InlineData(BoardChain.TimeTrack, "besttime8", "float", 9.5, -9500)]
    [InlineData(BoardChain.TimeTrack, "besttime8", "float", 1.0, null)]
    [InlineData(BoardChain.TimeTrack, "besttime8", "float", 0.9, null)]
    [InlineData(BoardChain.TimeTrack, "besttime8", "float", 666.0, null)]
    public void UploadRules(BoardChain chain, string key, string type, double stored, int? sent)
    {
        using var settings = SettingsStore.InMemory();
        if (type == "int")
        {
            settings.SetInt(key, (int)stored);
        }
        else
        {
            settings.SetFloat(key, (float)stored);
        }

        Assert.Equal(key, Game.UploadRules.Key(chain));
        Assert.Equal(sent, Game.UploadRules.Value(chain, settings));
    }

    /// <summary>
    /// A missing name turns into "Noname", except on the gearbox and stunt combo boards when around
    /// is true: there it stays empty, and the three spaces before it and four after it join into
    /// seven.
    /// </summary>
    [Theory]
    [InlineData(BoardChain.Wheelie, "Rider7", 152, false, "1   Rider7    152 M.")]
    [InlineData(BoardChain.Wheelie, null, 152, false, "1   Noname    152 M.")]
    [InlineData(BoardChain.ChallengeLevel, null, 7, true, "1   Noname    7 level")]
    [InlineData(BoardChain.Gearbox, null, 33, true, "1       33")]
    [InlineData(BoardChain.StuntCombo, null, 33, true, "1       33")]
    [InlineData(BoardChain.Gearbox, null, 33, false, "1   Noname    33")]
    public void GarageRows(BoardChain chain, string? name, int value, bool around, string text) =>
        Assert.Equal(text, BoardTexts.GarageRow(chain, 1, name, value, around));

    /// <summary>
    /// The sign is dropped and the last three digits follow a comma. Minutes are not split off and
    /// thousands are not grouped, so -1234567 reads 1234,567.
    /// </summary>
    [Theory]
    [InlineData(-45123, "1. Rider7 45,123 S.")]
    [InlineData(-9500, "1. Rider7 9,500 S.")]
    [InlineData(-123456, "1. Rider7 123,456 S.")]
    [InlineData(-1234567, "1. Rider7 1234,567 S.")]
    public void TimeRows(int value, string text) => Assert.Equal(text, BoardTexts.TimeRow(1, "Rider7", value));

    /// <summary>
    /// The player's own time is printed with a point, where the rows use a comma. Values that do
    /// not count as a record, here 0.9 m and 666 s, give an empty header.
    /// </summary>
    [Theory]
    [InlineData(BoardChain.Wheelie, "myrecord", 152.4f, "My record: 152m")]
    [InlineData(BoardChain.Wheelie, "myrecord", 0.9f, "")]
    [InlineData(BoardChain.TimeTrack, "besttime8", 45.123f, "My time: 45.123 S.")]
    [InlineData(BoardChain.TimeTrack, "besttime8", 666f, "")]
    public void FloatHeaders(BoardChain chain, string key, float value, string header)
    {
        using var settings = SettingsStore.InMemory();
        settings.SetFloat(key, value);
        Assert.Equal(header, BoardTexts.Header(chain, settings));
    }

    /// <summary>
    /// A gearbox value of 1 has no header although the upload rules send it.
    /// </summary>
    [Theory]
    [InlineData(BoardChain.ChallengeLevel, 1, "")]
    [InlineData(BoardChain.ChallengeLevel, 4, "My level: 4")]
    [InlineData(BoardChain.Gearbox, 1, "")]
    [InlineData(BoardChain.StuntCombo, 3, "My score: 3")]
    public void IntHeaders(BoardChain chain, int value, string header)
    {
        using var settings = SettingsStore.InMemory();
        settings.SetInt(Game.UploadRules.Key(chain), value);
        Assert.Equal(header, BoardTexts.Header(chain, settings));
    }
}
