/*
 * Maps country codes to continent codes through a table built once, when the class is first used,
 * and only read afterwards. Build writes the table from continent to countries, and Of looks it up
 * the other way round. Neither public method throws on odd input: both answer "" instead.
 */
namespace Kickstand.Services.Backend;

/// <summary>The continent code ("AF", "AN", "AS", "EU", "NA", "OC", "SA") of an ISO 3166 two-letter country code.</summary>
public static class Continents
{
    /// <summary>
    /// Continent and country codes overlap, so the direction matters: Of("na") looks up the country
    /// NA and gives "AF", not the continent "NA".
    /// </summary>
    private static readonly Dictionary<string, string> ByCountry = Build();

    /// <summary>The continent of the country, "" for an unknown or empty code.</summary>
    public static string Of(string? country) =>
        country is { Length: 2 } && ByCountry.TryGetValue(country.ToUpperInvariant(), out var c) ? c : "";

    /// <summary>A two-letter code in capitals, or "" when the text is not one.</summary>
    public static string NormaliseCountry(string? country) =>
        country is { Length: 2 } && char.IsAsciiLetter(country[0]) && char.IsAsciiLetter(country[1]) ? country.ToUpperInvariant() : "";

    private static Dictionary<string, string> Build()
    {
        // Keys are compared exactly and stored in capitals, which is why Of raises its input to
        // capitals before the lookup.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        void Add(string continent, string countries)
        {
            foreach (var code in countries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Assignment instead of Add means that a code listed twice takes the later
                // continent rather than throwing during type initialisation, which would make the
                // whole class unusable.
                table[code] = continent;
            }
        }

        Add("AF", "AO BF BI BJ BW CD CF CG CI CM CV DJ DZ EG EH ER ET GA GH GM GN GQ GW KE KM LR LS LY MA MG ML MR MU MW "
            + "MZ NA NE NG RE RW SC SD SH SL SN SO SS ST SZ TD TG TN TZ UG YT ZA ZM ZW");
        Add("AN", "AQ BV GS HM TF");
        // A country has one continent only, so those on a border are settled by the list they
        // stand in: TR, CY and GE here, RU under "EU".
        Add("AS", "AE AF AM AZ BD BH BN BT CC CN CX CY GE HK ID IL IN IO IQ IR JO JP KG KH KP KR KW KZ LA LB LK MM MN MO "
            + "MV MY NP OM PH PK PS QA SA SG SY TH TJ TL TM TR TW UZ VN YE");
        Add("EU", "AD AL AT AX BA BE BG BY CH CZ DE DK EE ES FI FO FR GB GG GI GR HR HU IE IM IS IT JE LI LT LU LV MC MD "
            + "ME MK MT NL NO PL PT RO RS RU SE SI SJ SK SM UA VA XK");
        Add("NA", "AG AI AW BB BL BM BQ BS BZ CA CR CU CW DM DO GD GL GP GT HN HT JM KN KY LC MF MQ MS MX NI PA PM PR SV "
            + "SX TC TT US VC VG VI");
        Add("OC", "AS AU CK FJ FM GU KI MH MP NC NF NR NU NZ PF PG PN PW SB TK TO TV UM VU WF WS");
        Add("SA", "AR BO BR CL CO EC FK GF GY PE PY SR UY VE");
        return table;
    }
}
