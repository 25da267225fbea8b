using System.Globalization;

namespace TrickTap.Game.Services.Localisation;

/// <summary>A language forced for the game; <see cref="Default"/> follows the device.</summary>
public enum MyLanguage
{
    Default = 0,
    ChineseSimplified = 1,
    English = 2,
    Spanish = 3,
    French = 4,
    Japanese = 5,
    German = 6,
    Russian = 7,
    Portuguese = 8,
    Indonesian = 9,
    Hindi = 10,
    Vietnamese = 11,
    Turkish = 12,
    Arabic = 13,
    Polish = 14,
    Thai = 15,
    Dutch = 16,
    ChineseTraditional = 17,
    Korean = 18,
    Ukrainian = 19,
    Romanian = 20,
}

/// <summary>The device's interface language as the platform names it. The platform's list has no Hindi.</summary>
public enum DeviceLanguage
{
    Unknown = 0,
    /// <summary>Chinese with no script or region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    Spanish,
    French,
    Japanese,
    German,
    Russian,
    Portuguese,
    Indonesian,
    Vietnamese,
    Turkish,
    Arabic,
    Polish,
    Thai,
    Dutch,
    Korean,
    Ukrainian,
    Romanian,
}

public static class Languages
{
    /// <summary>The platform language a forced language stands for.</summary>
    public static DeviceLanguage ToDevice(MyLanguage l) => l switch
    {
        MyLanguage.ChineseSimplified => DeviceLanguage.Chinese,
        MyLanguage.English => DeviceLanguage.English,
        MyLanguage.Spanish => DeviceLanguage.Spanish,
        MyLanguage.French => DeviceLanguage.French,
        MyLanguage.Japanese => DeviceLanguage.Japanese,
        MyLanguage.German => DeviceLanguage.German,
        MyLanguage.Russian => DeviceLanguage.Russian,
        MyLanguage.Portuguese => DeviceLanguage.Portuguese,
        MyLanguage.Indonesian => DeviceLanguage.Indonesian,
        MyLanguage.Vietnamese => DeviceLanguage.Vietnamese,
        MyLanguage.Turkish => DeviceLanguage.Turkish,
        MyLanguage.Arabic => DeviceLanguage.Arabic,
        MyLanguage.Polish => DeviceLanguage.Polish,
        MyLanguage.Thai => DeviceLanguage.Thai,
        MyLanguage.Dutch => DeviceLanguage.Dutch,
        MyLanguage.ChineseTraditional => DeviceLanguage.ChineseTraditional,
        MyLanguage.Korean => DeviceLanguage.Korean,
        MyLanguage.Ukrainian => DeviceLanguage.Ukrainian,
        MyLanguage.Romanian => DeviceLanguage.Romanian,
        _ => DeviceLanguage.Unknown, // Hindi has no platform value
    };

    /// <summary>Whether a language reads the Chinese texts: generic or Simplified Chinese only.</summary>
    public static bool ReadsChinese(DeviceLanguage l) => l is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified;

    /// <summary>The platform language of a culture, e.g. "zh-TW" and "zh-Hant" are Traditional, "zh-CN" and "zh-Hans" Simplified.</summary>
    public static DeviceLanguage FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        string lang = culture.TwoLetterISOLanguageName;
        if (lang == "zh")
        {
            foreach (var part in name.Split('-'))
            {
                switch (part.ToLowerInvariant())
                {
                    case "hant": case "tw": case "hk": case "mo": return DeviceLanguage.ChineseTraditional;
                    case "hans": case "cn": case "sg": return DeviceLanguage.ChineseSimplified;
                }
            }
            return DeviceLanguage.Chinese;
        }
        return lang switch
        {
            "en" => DeviceLanguage.English,
            "es" => DeviceLanguage.Spanish,
            "fr" => DeviceLanguage.French,
            "ja" => DeviceLanguage.Japanese,
            "de" => DeviceLanguage.German,
            "ru" => DeviceLanguage.Russian,
            "pt" => DeviceLanguage.Portuguese,
            "id" or "in" => DeviceLanguage.Indonesian,
            "vi" => DeviceLanguage.Vietnamese,
            "tr" => DeviceLanguage.Turkish,
            "ar" => DeviceLanguage.Arabic,
            "pl" => DeviceLanguage.Polish,
            "th" => DeviceLanguage.Thai,
            "nl" => DeviceLanguage.Dutch,
            "ko" => DeviceLanguage.Korean,
            "uk" => DeviceLanguage.Ukrainian,
            "ro" => DeviceLanguage.Romanian,
            _ => DeviceLanguage.Unknown,
        };
    }

    /// <summary>
    /// Reads a forced language from an option or a setting: a language tag ("en", "zh", "zh-Hans", "zh-Hant", "ja" ...),
    /// a name from <see cref="MyLanguage"/> ("ChineseSimplified"), or "default" / "auto" / "system" for the device's.
    /// </summary>
    public static bool TryParse(string? text, out MyLanguage language, out string error)
    {
        language = MyLanguage.Default;
        error = "";
        var t = text?.Trim() ?? "";
        if (t.Length == 0)
        {
            error = "language is missing; expected a tag such as en, zh, zh-Hans, zh-Hant, or default";
            return false;
        }
        switch (t.ToLowerInvariant())
        {
            case "default": case "auto": case "system": return true;
            // The two languages the game has texts for, without asking the culture data (a release may run without it).
            case "en": language = MyLanguage.English; return true;
            case "zh": case "zh-cn": case "zh-hans": case "zh-sg": language = MyLanguage.ChineseSimplified; return true;
        }
        if (!char.IsDigit(t[0]) && Enum.TryParse(t, ignoreCase: true, out MyLanguage named) && Enum.IsDefined(named))
        {
            language = named;
            return true;
        }
        CultureInfo? culture = null;
        try { culture = CultureInfo.GetCultureInfo(t, predefinedOnly: true); }
        catch (CultureNotFoundException) { }
        if (culture is not null && culture.TwoLetterISOLanguageName == "hi")
        {
            language = MyLanguage.Hindi;
            return true;
        }
        var device = culture is null ? DeviceLanguage.Unknown : FromCulture(culture);
        language = device switch
        {
            DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => MyLanguage.ChineseSimplified,
            DeviceLanguage.Unknown => MyLanguage.Default,
            _ => Enum.Parse<MyLanguage>(device.ToString()),
        };
        if (device != DeviceLanguage.Unknown) return true;
        error = $"unknown language '{t}'; expected a tag such as en, zh, zh-Hans, zh-Hant, ja, or default";
        return false;
    }

    /// <summary>What a player may ask for with the game's language option.</summary>
    public const string OptionList = "en (English, also en-US, en-GB ...), zh (Simplified Chinese, also zh-CN, zh-Hans ...) or default (the system's)";

    /// <summary>
    /// A language the player asks for on the command line: only the two the game has texts for, in any regional
    /// form ("en-GB", "zh_CN", "zh-Hans"), or the system's. Anything else is refused with the list.
    /// </summary>
    public static bool TryParseOption(string? text, out MyLanguage language, out string error)
    {
        language = MyLanguage.Default;
        error = "";
        var t = (text ?? "").Trim().Replace('_', '-');
        // A POSIX locale's encoding ("zh_CN.UTF-8") says nothing about the language.
        int dot = t.IndexOf('.');
        if (dot > 0) t = t[..dot];
        var parts = t.ToLowerInvariant().Split('-');
        switch (parts[0])
        {
            case "default" or "auto" or "system" when parts.Length == 1:
                return true;
            case "en":
                language = MyLanguage.English;
                return true;
            case "zh":
                if (parts.Skip(1).Any(p => p is "hant" or "tw" or "hk" or "mo"))
                {
                    error = $"the game has no texts in Traditional Chinese ('{text}'); it has {OptionList}";
                    return false;
                }
                language = MyLanguage.ChineseSimplified;
                return true;
        }
        error = $"the game has no texts in '{text}'; it has {OptionList}";
        return false;
    }

    /// <summary>Like <see cref="TryParse"/>, but a bad text throws <see cref="ArgumentException"/> with the message for the player.</summary>
    public static MyLanguage Parse(string? text) =>
        TryParse(text, out var l, out var error) ? l : throw new ArgumentException(error);
}
