/*
 * Turns the text of a command-line option into a checked value, or throws a UsageException whose
 * message starts with the option's name. The methods share no state, so they can be called in any
 * order. Int and Size convert to numbers, with Size passing both sides through Int; the other
 * checks hand the string back exactly as typed.
 */
using System.Globalization;

namespace Zuppets.Desktop.Cli;

/// <summary>Checks and converts option values, failing with a message that names the option.</summary>
internal static class OptionValues
{
    public static int Int(string option, string text, int min, int max)
    {
        // NumberStyles.None takes bare digits, so "-5", "+5" and " 5" fail, as does a number too
        // large for an int. Both limits are inclusive.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
            throw new UsageException($"{option}: expected a whole number from {min} to {max}, got '{text}'");
        return value;
    }

    public static (int Width, int Height) Size(string option, string text)
    {
        string[] parts = text.Split('x', 'X');
        // "1280x" still gives two parts; Int then refuses the empty second one.
        if (parts.Length != 2)
            throw new UsageException($"{option}: expected WIDTHxHEIGHT such as 1280x720, got '{text}'");
        return (Int(option, parts[0], MinWindowSide, MaxWindowSide), Int(option, parts[1], MinWindowSide, MaxWindowSide));
    }

    public static string OneOf(string option, string text, params string[] allowed)
    {
        // The match is exact, including upper and lower case.
        if (Array.IndexOf(allowed, text) < 0)
            throw new UsageException($"{option}: expected {string.Join(" or ", allowed)}, got '{text}'");
        return text;
    }

    public static string NonEmpty(string option, string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl))
            throw new UsageException($"{option}: expected a non-empty value without control characters");
        return text;
    }

    public static string ExistingFile(string option, string text)
    {
        if (!File.Exists(text))
            throw new UsageException($"{option}: no such file '{text}'");
        return text;
    }

    public static string HttpUrl(string option, string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new UsageException($"{option}: expected an http:// or https:// address, got '{text}'");
        return text;
    }

    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 8192;
}
