using System.Globalization;

namespace Jigsaw.Engine.Services;

/// <summary>
/// The language the player's system is set to, read from the locale variables (LC_ALL, then LC_MESSAGES, then
/// LANG, as the C library reads them): "ru_RU.UTF-8" is Russian. "C", "POSIX" or nothing set reads as English.
/// </summary>
public static class DeviceLanguage
{
    public static readonly LanguageInfo English = new("English", "en");

    /// <summary>The language of the current process's environment.</summary>
    public static LanguageInfo FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    public static LanguageInfo FromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = variable(name);
            if (!string.IsNullOrWhiteSpace(value))
                return FromLocale(value);
        }
        return English;
    }

    /// <summary>The language of a locale name such as "de_DE.UTF-8", "pt_BR" or "uk".</summary>
    public static LanguageInfo FromLocale(string locale)
    {
        string code = locale.Trim();
        int cut = code.IndexOfAny(new[] { '_', '.', '@', '-' });
        if (cut >= 0)
            code = code[..cut];
        code = code.ToLowerInvariant();
        if (code.Length is < 2 or > 3 || !code.All(char.IsAsciiLetterLower))
            return English;
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            // An unknown code comes back as a made-up culture whose English name is the code itself.
            if (culture.EnglishName.Equals(code, StringComparison.OrdinalIgnoreCase) || culture.EnglishName.StartsWith("Unknown", StringComparison.Ordinal))
                return English;
            return new LanguageInfo(culture.EnglishName, code);
        }
        catch (CultureNotFoundException)
        {
            return English;
        }
    }
}
