using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>What tells the lava stepper from the drift stepper.</summary>
public readonly record struct StepperRow(string MaxKey, int RangeFrom, int RangeTo, int Offset, string Caption, int Top)
{
    public static readonly StepperRow Lava = new("maxlavalevel", 100, 299, 100, "tracklavaleveltext", 149);
    public static readonly StepperRow Drift = new("maxdriftlevel", 301, 399, 300, "trackdriftleveltext", 35);

    public string CaptionFor(int level) => "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " /" + Top.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// A level stepper of the garage: child 0 is the minus button, child 1 the plus button, the caption is a named text.
/// It starts at the level of the current "maa" when that lies in its range, else at its maximum.
/// </summary>
public abstract class LevelStepper : Behaviour
{
    public int selectedlevel = 1;
    public int maxlevel = 1;

    protected abstract StepperRow Row { get; }

    protected override void Start()
    {
        var row = Row;
        maxlevel = Settings.GetInt(row.MaxKey);
        if (maxlevel == 0)
        {
            maxlevel = 1;
            Settings.SetInt(row.MaxKey, 1);
        }

        var maa = Settings.GetInt(Keys.Maa);
        selectedlevel = maa >= row.RangeFrom && maa <= row.RangeTo ? maa - row.Offset : maxlevel;
        Caption();
        Buttons(selectedlevel < maxlevel);
        if (selectedlevel > row.Top)
        {
            selectedlevel = row.Top;
            Caption();
        }
    }

    public void minuslevel()
    {
        if (selectedlevel > 1)
        {
            selectedlevel--;
        }

        Caption();
        Buttons(selectedlevel < maxlevel);
    }

    public void pluslevel()
    {
        if (selectedlevel < maxlevel)
        {
            selectedlevel++;
        }

        Buttons(selectedlevel < maxlevel && selectedlevel < Row.Top);
        Caption();
    }

    /// <summary>Writes the level to "maa"; a rider on the bike goes back to the garage.</summary>
    public void click()
    {
        Settings.SetInt(Keys.Maa, selectedlevel + Row.Offset);
        PickerFind.RiderLoadsGarage(Who);
    }

    private string Who => $"{Name} ({GetType().Name})";

    private void Buttons(bool plus)
    {
        PickerFind.ChildActive(Who, Transform, 0, selectedlevel > 1);
        PickerFind.ChildActive(Who, Transform, 1, plus);
    }

    private void Caption()
    {
        if (PickerFind.Object(Who, Row.Caption)?.GetComponent<Text>() is { } text)
        {
            text.Value = Row.CaptionFor(selectedlevel);
        }
    }
}
