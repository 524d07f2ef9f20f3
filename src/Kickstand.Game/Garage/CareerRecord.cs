namespace Kickstand.Game;

/// <summary>
/// The career bike's record and the parking-hall slot records: the model, four colours, seven part stages and seven
/// part conditions, each under its own key, in that order.
/// </summary>
public static class CareerRecord
{
    public const int Length = 19;
    public const int Slots = 8;
    public const int Groups = 7;
    public const string Model = "mopoinuse";

    /// <summary>"mopoinuse", "usedcolor1".."4", "partinuse0".."6", "partcondition0".."6".</summary>
    public static readonly string[] Career = MakeCareer();

    private static readonly string[][] SlotKeys = MakeSlots();

    /// <summary>"mopoinslot" + s, "mopocolor1inslot" + s .., "mopopart0inslot" + s .., "mopopartcondition0inslot" + s ..</summary>
    public static string[] Slot(int s) => SlotKeys[s];

    public static string Stage(int group) => Career[5 + group];

    public static string Condition(int group) => Career[12 + group];

    public static string Colour(int k) => Career[k];

    private static string[] MakeCareer()
    {
        var keys = new string[Length];
        keys[0] = Model;
        for (var k = 1; k <= 4; k++)
        {
            keys[k] = Keys.Join("usedcolor", k);
        }

        for (var g = 0; g < Groups; g++)
        {
            keys[5 + g] = Keys.Join("partinuse", g);
            keys[12 + g] = Keys.Join("partcondition", g);
        }

        return keys;
    }

    private static string[][] MakeSlots()
    {
        var all = new string[Slots][];
        for (var s = 0; s < Slots; s++)
        {
            var keys = new string[Length];
            var n = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
            keys[0] = "mopoinslot" + n;
            for (var k = 1; k <= 4; k++)
            {
                keys[k] = Keys.Join("mopocolor", k) + "inslot" + n;
            }

            for (var g = 0; g < Groups; g++)
            {
                keys[5 + g] = Keys.Join("mopopart", g) + "inslot" + n;
                keys[12 + g] = Keys.Join("mopopartcondition", g) + "inslot" + n;
            }

            all[s] = keys;
        }

        return all;
    }
}
