/*
 * Tells whether a language or country code is known and what its English name is, from two tables
 * held as text. Both are parsed into ordered dictionaries when the class is initialised, and
 * nothing changes them afterwards. Codes are matched exactly, case included, so de is a language
 * and DE a country. GettextLocalizationDatabase has a file's name checked here as a locale code,
 * then keeps the catalogue under the English name of its language.
 */
namespace Kiroa.Gettext;

/// <summary>Language codes (ISO 639-1) and country codes (ISO 3166-1, as of the mid-2000s) with their English names.</summary>
public static class IsoCodes
{
    /// <summary>
    /// Rows are parted by a bar or by a line end, not both: a bar at the end of a line would leave
    /// an empty row, on which ReadTable fails. The names are also the keys of the loaded
    /// catalogues, so changing one changes what must be passed to
    /// GettextLocalizationDatabase.GetString.
    /// </summary>
    private const string Languages = """
        aa Afar | ab Abkhazian | ae Avestan | af Afrikaans | am Amharic | ar Arabic | as Assamese | ay Aymara
        az Azerbaijani | ba Bashkir | be Belarusian | bg Bulgarian | bh Bihari | bi Bislama | bn Bengali | bo Tibetan
        br Breton | bs Bosnian | ca Catalan | ce Chechen | ch Chamorro | co Corsican | cs Czech | cu Church Slavic
        cv Chuvash | cy Welsh | da Danish | de German | dz Dzongkha | el Greek | en English | eo Esperanto | es Spanish
        et Estonian | eu Basque | fa Persian | fi Finnish | fj Fijian | fo Faroese | fr French | fur Friulian
        fy Frisian | ga Irish | gd Gaelic | gl Galician | gn Guarani | gu Gujarati | ha Hausa | he Hebrew | hi Hindi
        ho Hiri Motu | hr Croatian | hu Hungarian | hy Armenian | hz Herero | ia Interlingua | id Indonesian
        ie Interlingue | ik Inupiaq | is Icelandic | it Italian | iu Inuktitut | ja Japanese | jw Javanese
        ka Georgian | ki Kikuyu | kj Kuanyama | kk Kazakh | kl Kalaallisut | km Khmer | kn Kannada | ko Korean
        ks Kashmiri | ku Kurdish | kv Komi | kw Cornish | ky Kyrgyz | la Latin | lb Letzeburgesch | ln Lingala | lo Lao
        lt Lithuanian | lv Latvian | mg Malagasy | mh Marshall | mi Maori | mk Macedonian | ml Malayalam | mn Mongolian
        mo Moldavian | mr Marathi | ms Malay | mt Maltese | my Burmese | na Nauru | ne Nepali | ng Ndonga | nl Dutch
        nn Norwegian Nynorsk | nb Norwegian Bokmal | nr Ndebele, South | nv Navajo | ny Chichewa; Nyanja | oc Occitan
        om (Afan) Oromo | or Oriya | os Ossetian; Ossetic | pa Panjabi | pi Pali | pl Polish | ps Pashto, Pushto
        pt Portuguese | qu Quechua | rm Rhaeto-Romance | rn Rundi | ro Romanian | ru Russian | rw Kinyarwanda
        sa Sanskrit | sc Sardinian | sd Sindhi | se Northern Sami | sg Sangro | sh Serbo-Croatian | si Sinhalese
        sk Slovak | sl Slovenian | sm Samoan | sn Shona | so Somali | sq Albanian | sr Serbian | ss Siswati
        st Sesotho | su Sundanese | sv Swedish | sw Swahili | ta Tamil | te Telugu | tg Tajik | th Thai | ti Tigrinya
        tk Turkmen | tl Tagalog | tn Setswana | to Tonga | tr Turkish | ts Tsonga | tt Tatar | tw Twi | ty Tahitian
        ug Uighur | uk Ukrainian | ur Urdu | uz Uzbek | vi Vietnamese | vo Volapuk | wa Walloon | wo Wolof | xh Xhosa
        yi Yiddish | yo Yoruba | za Zhuang | zh Chinese | zu Zulu
        """;

    /// <summary>
    /// Names may hold commas, brackets and apostrophes, since only the bar, the line end and the
    /// first space part anything. The rows run by name, not by code, so ALGERIA with DZ stands near
    /// the top.
    /// </summary>
    private const string Countries = """
        AF AFGHANISTAN | AL ALBANIA | DZ ALGERIA | AS AMERICAN SAMOA | AD ANDORRA | AO ANGOLA | AI ANGUILLA
        AQ ANTARCTICA | AG ANTIGUA AND BARBUDA | AR ARGENTINA | AM ARMENIA | AW ARUBA | AU AUSTRALIA | AT AUSTRIA
        AZ AZERBAIJAN | BS BAHAMAS | BH BAHRAIN | BD BANGLADESH | BB BARBADOS | BY BELARUS | BE BELGIUM | BZ BELIZE
        BJ BENIN | BM BERMUDA | BT BHUTAN | BO BOLIVIA | BA BOSNIA AND HERZEGOVINA | BW BOTSWANA | BV BOUVET ISLAND
        BR BRAZIL | IO BRITISH INDIAN OCEAN TERRITORY | BN BRUNEI DARUSSALAM | BG BULGARIA | BF BURKINA FASO
        BI BURUNDI | KH CAMBODIA | CM CAMEROON | CA CANADA | CV CAPE VERDE | KY CAYMAN ISLANDS
        CF CENTRAL AFRICAN REPUBLIC | TD CHAD | CL CHILE | CN CHINA | CX CHRISTMAS ISLAND | CC COCOS (KEELING) ISLANDS
        CO COLOMBIA | KM COMOROS | CG CONGO | CD CONGO, THE DEMOCRATIC REPUBLIC OF THE | CK COOK ISLANDS
        CR COSTA RICA | CI COTE D'IVOIRE | HR CROATIA | CU CUBA | CY CYPRUS | CZ CZECH REPUBLIC | DK DENMARK
        DJ DJIBOUTI | DM DOMINICA | DO DOMINICAN REPUBLIC | EC ECUADOR | EG EGYPT | SV EL SALVADOR
        GQ EQUATORIAL GUINEA | ER ERITREA | EE ESTONIA | ET ETHIOPIA | FK FALKLAND ISLANDS (MALVINAS)
        FO FAROE ISLANDS | FJ FIJI | FI FINLAND | FR FRANCE | GF FRENCH GUIANA | PF FRENCH POLYNESIA
        TF FRENCH SOUTHERN TERRITORIES | GA GABON | GM GAMBIA | GE GEORGIA | DE GERMANY | GH GHANA | GI GIBRALTAR
        GR GREECE | GL GREENLAND | GD GRENADA | GP GUADELOUPE | GU GUAM | GT GUATEMALA | GN GUINEA | GW GUINEA-BISSAU
        GY GUYANA | HT HAITI | HM HEARD ISLAND AND MCDONALD ISLANDS | VA HOLY SEE (VATICAN CITY STATE) | HN HONDURAS
        HK HONG KONG | HU HUNGARY | IS ICELAND | IN INDIA | ID INDONESIA | IR IRAN, ISLAMIC REPUBLIC OF | IQ IRAQ
        IE IRELAND | IL ISRAEL | IT ITALY | JM JAMAICA | JP JAPAN | JO JORDAN | KZ KAZAKHSTAN | KE KENYA | KI KIRIBATI
        KP KOREA, DEMOCRATIC PEOPLE'S REPUBLIC OF | KR KOREA, REPUBLIC OF | KW KUWAIT | KG KYRGYZSTAN
        LA LAO PEOPLE'S DEMOCRATIC REPUBLIC | LV LATVIA | LB LEBANON | LS LESOTHO | LR LIBERIA
        LY LIBYAN ARAB JAMAHIRIYA | LI LIECHTENSTEIN | LT LITHUANIA | LU LUXEMBOURG | MO MACAO
        MK MACEDONIA, THE FORMER YUGOSLAV REPUBLIC OF | MG MADAGASCAR | MW MALAWI | MY MALAYSIA | MV MALDIVES | ML MALI
        MT MALTA | MH MARSHALL ISLANDS | MQ MARTINIQUE | MR MAURITANIA | MU MAURITIUS | YT MAYOTTE | MX MEXICO
        FM MICRONESIA, FEDERATED STATES OF | MD MOLDOVA, REPUBLIC OF | MC MONACO | MN MONGOLIA | MS MONTSERRAT
        MA MOROCCO | MZ MOZAMBIQUE | MM MYANMAR | NA NAMIBIA | NR NAURU | NP NEPAL | NL NETHERLANDS
        AN NETHERLANDS ANTILLES | NC NEW CALEDONIA | NZ NEW ZEALAND | NI NICARAGUA | NE NIGER | NG NIGERIA | NU NIUE
        NF NORFOLK ISLAND | MP NORTHERN MARIANA ISLANDS | NO NORWAY | OM OMAN | PK PAKISTAN | PW PALAU
        PS PALESTINIAN TERRITORY, OCCUPIED | PA PANAMA | PG PAPUA NEW GUINEA | PY PARAGUAY | PE PERU | PH PHILIPPINES
        PN PITCAIRN | PL POLAND | PT PORTUGAL | PR PUERTO RICO | QA QATAR | RE REUNION | RO ROMANIA
        RU RUSSIAN FEDERATION | RW RWANDA | SH SAINT HELENA | KN SAINT KITTS AND NEVIS | LC SAINT LUCIA
        PM SAINT PIERRE AND MIQUELON | VC SAINT VINCENT AND THE GRENADINES | WS SAMOA | SM SAN MARINO
        ST SAO TOME AND PRINCIPE | SA SAUDI ARABIA | SN SENEGAL | SC SEYCHELLES | SL SIERRA LEONE | SG SINGAPORE
        SK SLOVAKIA | SI SLOVENIA | SB SOLOMON ISLANDS | SO SOMALIA | ZA SOUTH AFRICA
        GS SOUTH GEORGIA AND THE SOUTH SANDWICH ISLANDS | ES SPAIN | LK SRI LANKA | SD SUDAN | SR SURINAME
        SJ SVALBARD AND JAN MAYEN | SZ SWAZILAND | SE SWEDEN | CH SWITZERLAND | SY SYRIAN ARAB REPUBLIC
        TW TAIWAN, PROVINCE OF CHINA | TJ TAJIKISTAN | TZ TANZANIA, UNITED REPUBLIC OF | TH THAILAND | TL TIMOR-LESTE
        TG TOGO | TK TOKELAU | TO TONGA | TT TRINIDAD AND TOBAGO | TN TUNISIA | TR TURKEY | TM TURKMENISTAN
        TC TURKS AND CAICOS ISLANDS | TV TUVALU | UG UGANDA | UA UKRAINE | AE UNITED ARAB EMIRATES | GB UNITED KINGDOM
        US UNITED STATES | UM UNITED STATES MINOR OUTLYING ISLANDS | UY URUGUAY | UZ UZBEKISTAN | VU VANUATU
        VE VENEZUELA | VN VIET NAM | VG VIRGIN ISLANDS, BRITISH | VI VIRGIN ISLANDS, U.S. | WF WALLIS AND FUTUNA
        EH WESTERN SAHARA | YE YEMEN | YU YUGOSLAVIA | ZM ZAMBIA | ZW ZIMBABWE
        """;

    /// <summary>
    /// An error in either table surfaces as a TypeInitializationException, and then the lookups of
    /// both kinds fail, not just those in the broken table.
    /// </summary>
    private static readonly OrderedDictionary<string, IsoCode> isoLanguagesByCode = ReadTable(Languages);
    private static readonly OrderedDictionary<string, IsoCode> isoCountriesByCode = ReadTable(Countries);

    /// <summary>
    /// Follows the order of the table, because the ordered dictionary keeps its entries as they
    /// were added: Afar comes first and Zulu last.
    /// </summary>
    public static IEnumerable<IsoCode> KnownLanguages => isoLanguagesByCode.Values;
    public static IEnumerable<IsoCode> KnownCountries => isoCountriesByCode.Values;

    /// <summary>
    /// Null for an unknown code, while a null code raises an ArgumentNullException. It wants the
    /// bare language code: pt finds Portuguese but pt_BR finds nothing, so
    /// GettextLocalizationDatabase.Store passes only the first two characters.
    /// </summary>
    public static IsoCode? LookupLanguageCode(string code) => isoLanguagesByCode.GetValueOrDefault(code);

    /// <summary>
    /// Takes what follows the underscore of a locale code: BR finds BRAZIL, while br and pt_BR give
    /// null.
    /// </summary>
    public static IsoCode? LookupCountryCode(string code) => isoCountriesByCode.GetValueOrDefault(code);

    public static bool IsKnownLanguageCode(string code) => isoLanguagesByCode.ContainsKey(code);

    /// <summary>
    /// IsKnownLocaleCode asks this only for five characters with an underscore in the middle, so
    /// pt_BR leads to a question about BR and a plain de to none.
    /// </summary>
    public static bool IsKnownCountryCode(string code) => isoCountriesByCode.ContainsKey(code);

    /// <summary>Whether the text is like <c>de</c> or <c>pt_BR</c>.</summary>
    public static bool IsKnownLocaleCode(string code) =>
        (code.Length == 2 || code is [_, _, '_', _, _] && IsKnownCountryCode(code[3..]))
        && IsKnownLanguageCode(code[..2]);

    /// <summary>
    /// Trimming also removes the carriage return where the source has Windows line ends, which
    /// would otherwise stick to the last name of a line. The limit of 2 keeps later spaces in the
    /// name: AS AMERICAN SAMOA gives AS and AMERICAN SAMOA. A row without a space has no second
    /// part and raises an IndexOutOfRangeException; a code given twice raises an ArgumentException.
    /// </summary>
    private static OrderedDictionary<string, IsoCode> ReadTable(string table) =>
        new(
            table
                .Split(['|', '\n'], StringSplitOptions.TrimEntries)
                .Select(row => row.Split(' ', 2))
                .Select(row => KeyValuePair.Create(row[0], new IsoCode(row[0], row[1])))
        );

    /// <summary>
    /// Iso repeats the entry's key, so that an entry taken from KnownLanguages or KnownCountries
    /// still tells its code.
    /// </summary>
    public sealed record IsoCode(string Iso, string Name);
}
