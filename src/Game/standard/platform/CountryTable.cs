/*
 * Splits one embedded text into code and name pairs once, when the type is first initialised, and
 * answers lookups from the results. Entries parses the text, then ByCode builds the dictionary
 * behind EnglishName and DistinctNames the list behind Names. The three static fields are filled
 * in the order they are written and only read afterwards. A malformed line or a repeated code
 * makes that initialisation throw, so every use of the class then fails, not just the lookup of
 * that country.
 */
namespace Velmora.Standard;

/// <summary>English country names by two-letter region code, for platforms whose culture data holds none.</summary>
public static class CountryTable
{
    // One text, a line a country ("code name"): an array of pairs written out is one huge static set-up, compiled at
    // every start before the first lookup.
    private const string Table = """
        AE United Arab Emirates
        AF Afghanistan
        AG Antigua & Barbuda
        AL Albania
        AM Armenia
        AO Angola
        AR Argentina
        AT Austria
        AU Australia
        AZ Azerbaijan
        BA Bosnia & Herzegovina
        BB Barbados
        BD Bangladesh
        BE Belgium
        BF Burkina Faso
        BG Bulgaria
        BH Bahrain
        BI Burundi
        BJ Benin
        BN Brunei
        BO Bolivia
        BR Brazil
        BS Bahamas
        BT Bhutan
        BW Botswana
        BY Belarus
        BZ Belize
        CA Canada
        CD Congo (DRC)
        CF Central African Republic
        CG Congo
        CH Switzerland
        CI Côte d’Ivoire
        CL Chile
        CM Cameroon
        CN China
        CO Colombia
        CR Costa Rica
        CU Cuba
        CV Cabo Verde
        CY Cyprus
        CZ Czechia
        DE Germany
        DJ Djibouti
        DK Denmark
        DM Dominica
        DO Dominican Republic
        DZ Algeria
        EC Ecuador
        EE Estonia
        EG Egypt
        ER Eritrea
        ES Spain
        ET Ethiopia
        FI Finland
        FJ Fiji
        FR France
        GA Gabon
        GB United Kingdom
        GD Grenada
        GE Georgia
        GH Ghana
        GM Gambia
        GN Guinea
        GQ Equatorial Guinea
        GR Greece
        GT Guatemala
        GW Guinea-Bissau
        GY Guyana
        HK Hong Kong SAR
        HN Honduras
        HR Croatia
        HT Haiti
        HU Hungary
        ID Indonesia
        IE Ireland
        IL Israel
        IN India
        IQ Iraq
        IR Iran
        IS Iceland
        IT Italy
        JM Jamaica
        JO Jordan
        JP Japan
        KE Kenya
        KG Kyrgyzstan
        KH Cambodia
        KM Comoros
        KN St. Kitts & Nevis
        KR Korea
        KW Kuwait
        KZ Kazakhstan
        LA Laos
        LB Lebanon
        LC St. Lucia
        LI Liechtenstein
        LK Sri Lanka
        LR Liberia
        LS Lesotho
        LT Lithuania
        LU Luxembourg
        LV Latvia
        LY Libya
        MA Morocco
        MC Monaco
        MD Moldova
        ME Montenegro
        MG Madagascar
        MK North Macedonia
        ML Mali
        MM Myanmar
        MN Mongolia
        MO Macao SAR
        MR Mauritania
        MT Malta
        MU Mauritius
        MV Maldives
        MW Malawi
        MX Mexico
        MY Malaysia
        MZ Mozambique
        NA Namibia
        NE Niger
        NG Nigeria
        NI Nicaragua
        NL Netherlands
        NO Norway
        NP Nepal
        NZ New Zealand
        OM Oman
        PA Panama
        PE Peru
        PG Papua New Guinea
        PH Philippines
        PK Pakistan
        PL Poland
        PR Puerto Rico
        PT Portugal
        PY Paraguay
        QA Qatar
        RE Réunion
        RO Romania
        RS Serbia
        RU Russia
        RW Rwanda
        SA Saudi Arabia
        SC Seychelles
        SD Sudan
        SE Sweden
        SG Singapore
        SI Slovenia
        SK Slovakia
        SL Sierra Leone
        SM San Marino
        SN Senegal
        SO Somalia
        SR Suriname
        SS South Sudan
        SV El Salvador
        SY Syria
        SZ Eswatini
        TD Chad
        TG Togo
        TH Thailand
        TJ Tajikistan
        TM Turkmenistan
        TN Tunisia
        TO Tonga
        TR Türkiye
        TT Trinidad & Tobago
        TW Taiwan
        TZ Tanzania
        UA Ukraine
        UG Uganda
        US United States
        UY Uruguay
        UZ Uzbekistan
        VE Venezuela
        VN Vietnam
        YE Yemen
        ZA South Africa
        ZM Zambia
        ZW Zimbabwe
        """;

    /// <summary>
    /// Must stay above the two fields below: static initialisers run from top to bottom, and both
    /// of theirs read this array, which would still be null if it came later.
    /// </summary>
    private static readonly (string Code, string Name)[] entries = Entries();

    // Plain loops: a query over the table's tuples would be compiled anew at every start for this one use.
    private static readonly Dictionary<string, string> byCode = ByCode();

    /// <summary>
    /// Built once, so Names hands out the same array on each call.
    /// </summary>
    private static readonly string[] names = DistinctNames();

    /// <summary>The English name of the region with this code, or empty for an unknown code.</summary>
    public static string EnglishName(string? code) => code is not null && byCode.TryGetValue(code, out var name) ? name : "";

    /// <summary>Every name, each once, in the table's order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>
    /// Relies on the fixed layout of a line: two characters of code, one space, then the name to
    /// the end of the line.
    /// </summary>
    private static (string Code, string Name)[] Entries()
    {
        // The closing quotes of the raw string set the indentation that is stripped, so each line
        // begins at its code. No line break follows the last country, so the split yields no empty
        // last entry.
        var lines = Table.Split('\n');
        var table = new (string Code, string Name)[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            // The literal takes its line breaks from the source file; with CRLF endings a carriage
            // return would otherwise stay at the end of each name.
            var line = lines[i].TrimEnd('\r');
            // "CI Côte d’Ivoire" gives "CI" and "Côte d’Ivoire"; spaces inside the name are kept.
            // A line shorter than three characters, such as a blank one, throws here.
            table[i] = (line[..2], line[3..]);
        }
        return table;
    }

    /// <summary>
    /// Ignores case, so "us" and "US" both find United States.
    /// </summary>
    private static Dictionary<string, string> ByCode()
    {
        var table = new Dictionary<string, string>(entries.Length, StringComparer.OrdinalIgnoreCase);
        foreach (var (code, name) in entries)
        {
            // Add throws on a repeated code, where the indexer would silently let the later name
            // win.
            table.Add(code, name);
        }
        return table;
    }

    /// <summary>
    /// The set only tests for repeats; the list keeps the table's order, which a HashSet does not
    /// promise.
    /// </summary>
    private static string[] DistinctNames()
    {
        var seen = new HashSet<string>();
        var list = new List<string>(entries.Length);
        foreach (var (_, name) in entries)
        {
            // Names are compared exactly, so "Congo (DRC)" and "Congo" both stay; of equal names
            // the first keeps its place.
            if (seen.Add(name))
            {
                list.Add(name);
            }
        }
        return list.ToArray();
    }
}
