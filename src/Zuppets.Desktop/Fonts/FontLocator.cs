/*
 * Chooses the font files by trying three tiers in order: the preferred family, a sans that covers
 * Korean, then DejaVu Sans. In each tier Locate asks fontconfig through Match and, when that gives
 * null, tries fixed paths through FromPaths. Both the fontconfig call and the file check are
 * passed in as delegates, and ForThisMachine supplies the real ones. The preferred tier alone also
 * looks for a bold file.
 */
using System.Diagnostics;

namespace Zuppets.Desktop.Fonts;

/// <summary>Finds the game font: NanumSquareRound, else a sans that covers Hangul, else DejaVu Sans.</summary>
internal sealed class FontLocator(Func<string[], string> runFontconfig, Func<string, bool> fileExists)
{
    public const string PreferredFamily = "NanumSquareRound";

    /// <summary>
    /// Order matters in these path lists: the first file that exists wins.
    /// </summary>
    private static readonly string[] NanumPaths =
    [
        "/usr/share/fonts/truetype/nanum/NanumSquareRoundR.ttf",
        "/usr/share/fonts/nanum/NanumSquareRoundR.ttf",
        "/usr/local/share/fonts/NanumSquareRoundR.ttf",
        "C:\\Windows\\Fonts\\NanumSquareRoundR.ttf",
        "/Library/Fonts/NanumSquareRoundR.ttf",
    ];

    // Where fontconfig is missing (Windows, macOS): the system's own Hangul sans.
    private static readonly string[] HangulPaths =
    [
        "C:\\Windows\\Fonts\\malgun.ttf",
        "/System/Library/Fonts/Supplemental/AppleGothic.ttf",
        "/Library/Fonts/AppleGothic.ttf",
    ];

    private static readonly string[] DejaVuPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    public static FontLocator ForThisMachine() => new(RunFcMatch, File.Exists);

    /// <summary>The best font present, or null when the machine has none we can use.</summary>
    public FontChoice Locate()
    {
        // fc-match always answers with something, so check that it is really the family asked for.
        FontChoice nanum = Match(PreferredFamily + ":style=Regular", f => f.Contains(PreferredFamily, StringComparison.OrdinalIgnoreCase), "preferred font")
            ?? FromPaths(PreferredFamily, NanumPaths, "preferred font");
        if (nanum != null)
            return nanum with { BoldFile = BoldBeside(nanum.RegularFile) };

        // Any family will do here, so the language list is what proves the font covers Korean.
        FontChoice hangul = Match("sans-serif:lang=ko", _ => true, "Hangul-capable sans", requireKorean: true)
            ?? FromPaths("Hangul sans", HangulPaths, "Hangul-capable sans");
        if (hangul != null)
            return hangul;

        // This is the last tier, so a null here becomes Locate's own result.
        return Match("DejaVu Sans", f => f.Contains("DejaVu Sans", StringComparison.OrdinalIgnoreCase), "fallback without Hangul")
            ?? FromPaths("DejaVu Sans", DejaVuPaths, "fallback without Hangul");
    }

    /// <summary>
    /// Every failed check returns null rather than throwing, which lets the caller's ?? move on to
    /// the fixed paths.
    /// </summary>
    private FontChoice Match(string pattern, Func<string, bool> familyOk, string reason, bool requireKorean = false)
    {
        // The doubled backslashes hand fc-match a literal \n to expand, so family, file and
        // languages arrive on separate lines.
        string output = runFontconfig(["-f", "%{family}\\n%{file}\\n%{lang}", pattern]);
        if (string.IsNullOrEmpty(output))
            return null;
        string[] parts = output.Trim().Split('\n');
        // Trim also removes an empty last line, so a font that lists no languages leaves two parts
        // and is refused.
        if (parts.Length < 3 || !familyOk(parts[0]) || !fileExists(parts[1]) || !IsTrueType(parts[1]))
            return null;
        // Languages come as "en|ko"; comparing whole entries keeps a code such as "kok" from
        // passing as "ko".
        if (requireKorean && !parts[2].Split('|').Contains("ko"))
            return null;
        // fontconfig may list several names for a family, separated by commas; the first is kept.
        return new FontChoice(parts[0].Split(',')[0], parts[1], null, reason);
    }

    private FontChoice FromPaths(string family, string[] paths, string reason)
    {
        string file = paths.FirstOrDefault(fileExists);
        return file == null ? null : new FontChoice(family, file, null, reason);
    }

    private string BoldBeside(string regular)
    {
        // NanumSquareRoundR.ttf becomes NanumSquareRoundB.ttf. A name without "RoundR." comes back
        // unchanged, and the comparison below then keeps the regular file from being reported as
        // bold.
        string bold = regular.Replace("RoundR.", "RoundB.", StringComparison.Ordinal);
        return bold != regular && fileExists(bold) ? bold : null;
    }

    // The rasteriser reads TrueType and OpenType outlines only.
    private static bool IsTrueType(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string RunFcMatch(string[] args)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in args)
                start.ArgumentList.Add(a);
            using Process process = Process.Start(start);
            // Output is read to its end before waiting, because a child blocked on a full output
            // pipe would not exit. The five seconds count from there; if the process is still
            // running after them, ExitCode throws InvalidOperationException, which ends as null
            // below.
            string output = process!.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine: the usual paths still count
        }
    }
}
