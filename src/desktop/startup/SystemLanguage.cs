/*
 * Chooses Chinese or English by the first non-empty locale variable, and asks SDL's preferred
 * locales only when both are unset or empty.
 */
using static SDL.SDL3;

namespace Bixie.Desktop.Startup;

internal static class SystemLanguage
{
    public static Language Find() =>
        (Variable("LC_ALL") ?? Variable("LC_MESSAGES") ?? Preferred()).StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            ? Language.Chinese
            : Language.English;

    // These two outrank LANG, which is as far as SDL looks.
    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is [_, ..] value ? value : null;

    private static unsafe string Preferred()
    {
        using var locales = SDL_GetPreferredLocales();
        // With no locale to read, the result lacks the "zh" prefix, so Find settles on English.
        return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) ?? "" : "";
    }
}
