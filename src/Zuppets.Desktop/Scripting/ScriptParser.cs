/*
 * Turns a script file into the list of commands that a script run plays in order. ReadFile loads
 * the file under a size limit and decodes it strictly; Parse then splits that text into lines,
 * drops comments and blanks, and hands each remaining line to ParseLine, which checks the
 * arguments and builds one ScriptCommand. No state is kept between calls. Parsing stops at the
 * first bad line with a UsageException, so a caller gets either the whole list or nothing.
 */
using System.Globalization;
using Zuppets.Desktop.Cli;

namespace Zuppets.Desktop.Scripting;

/// <summary>Reads an input script: one command a line, '#' starts a comment; a bad line is a usage error naming it.</summary>
internal static class ScriptParser
{
    /// <summary>The keys a script can press: the back key, full screen, and the two editing keys of a text field.</summary>
    public static readonly string[] KeyNames = ["Escape", "F11", "Backspace", "Enter"];

    /// <summary>The longest wait or drag a line may ask for, and the largest script file read.</summary>
    public const float MaxSeconds = 3600f;
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, which the error message shows as 1024 KB.
    /// </summary>
    public const int MaxFileBytes = 1 << 20;
    /// <summary>How far off the 1280×720 canvas a tap or drag may point.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>Reads a script file: a readable UTF-8 text file of at most <see cref="MaxFileBytes"/>, else a usage error.</summary>
    public static string ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            // Read no more than the limit: a device such as /dev/zero never ends.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // One byte more than the limit, so a file that is too long shows itself by filling the
            // buffer.
            bytes = new byte[MaxFileBytes + 1];
            int length = 0, read;
            // A single Read may return fewer bytes than asked for, so it repeats until the end of
            // the file (0) or a full buffer.
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            // Checked before the size, so an endless stream of zero bytes is reported as not text
            // rather than as too large.
            if (Array.IndexOf(bytes, (byte)0, 0, length) >= 0)
                throw new UsageException($"{path}: not a text file");
            if (length > MaxFileBytes)
                throw new UsageException($"{path}: a script may be at most {MaxFileBytes / 1024} KB");
            // Cuts off the unused tail, whose zero bytes would otherwise decode into NUL
            // characters.
            Array.Resize(ref bytes, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{path}: cannot be read ({e.Message})");
        }
        try
        {
            // GetString keeps a leading byte order mark, which would otherwise become part of the
            // first command word.
            return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (System.Text.DecoderFallbackException)
        {
            throw new UsageException($"{path}: not a UTF-8 text file");
        }
    }

    public static IReadOnlyList<ScriptCommand> Parse(string source, string fileName)
    {
        var commands = new List<ScriptCommand>();
        string[] lines = source.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            // "type" keeps its text whole, '#' included.
            string trimmed = line.Trim();
            // Trimming also removes the '\r' of Windows line endings. In "wait 2 # pause" only
            // "wait 2" is left.
            if (!trimmed.StartsWith("type ", StringComparison.Ordinal) && hash >= 0)
                trimmed = line[..hash].Trim();
            if (trimmed.Length == 0)
                continue;
            commands.Add(ParseLine(trimmed, n + 1, fileName));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(string line, int number, string fileName)
    {
        int space = line.IndexOf(' ');
        string word = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        string[] args = rest.Length == 0 ? [] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // Only builds the exception; callers must throw it.
        UsageException Bad(string what) => new($"{fileName}:{number}: {what} in '{line}'");
        float[] Numbers(int count, bool nonNegative, float max = MaxCoordinate)
        {
            if (args.Length != count)
                throw Bad($"'{word}' takes {count} number{(count == 1 ? "" : "s")}");
            var values = new float[count];
            for (int i = 0; i < count; i++)
            {
                // TryParse accepts "NaN" and "Infinity", hence the finite check. The invariant
                // culture keeps '.' as the decimal point on every machine.
                if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]) || (nonNegative && values[i] < 0))
                    throw Bad($"'{args[i]}' is not a {(nonNegative ? "non-negative " : "")}number");
                if (Math.Abs(values[i]) > max)
                    throw Bad($"'{args[i]}' is out of range (at most {max.ToString(CultureInfo.InvariantCulture)})");
            }
            return values;
        }
        string Text()
        {
            if (rest.Length == 0)
                throw Bad($"'{word}' needs a value");
            return rest;
        }

        // Order matters: "tap 640 360" is a point, while "tap 640" or "tap Start Button" falls
        // through to a name. Commands with text carry an empty number array, those with numbers a
        // null text.
        return word switch
        {
            "wait" => new(number, ScriptOp.Wait, Numbers(1, true, MaxSeconds), null),
            "frames" => FramesCommand(),
            "tap" when args.Length == 2 && args.All(a => float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out _)) =>
                new(number, ScriptOp.TapAt, Numbers(2, false), null),
            "tap" => new(number, ScriptOp.TapName, [], Text()),
            "click" => new(number, ScriptOp.Click, Numbers(2, false), null),
            "drag" => DragCommand(),
            "key" when KeyNames.Contains(rest) => new(number, ScriptOp.Key, [], rest),
            "key" => throw Bad($"unknown key '{rest}' (keys: {string.Join(", ", KeyNames)})"),
            "type" => new(number, ScriptOp.Type, [], Text()),
            "screenshot" => new(number, ScriptOp.Screenshot, [], Text()),
            "expect" => new(number, ScriptOp.Expect, [], Text()),
            "await" => new(number, ScriptOp.Await, [], Text()),
            "quit" when args.Length == 0 => new(number, ScriptOp.Quit, [], null),
            "quit" => throw Bad("'quit' takes nothing"),
            _ => throw Bad($"unknown command '{word}'"),
        };

        ScriptCommand DragCommand()
        {
            // Coordinates may be negative, so the sign is allowed for all five numbers and the
            // time, the last one, is checked on its own below.
            float[] n = Numbers(5, false);
            if (n[4] < 0)
                throw Bad("the drag time must not be negative");
            if (n[4] > MaxSeconds)
                throw Bad($"a drag may last at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} seconds");
            return new(number, ScriptOp.Drag, n, null);
        }

        ScriptCommand FramesCommand()
        {
            // The limit is 3600 × 60 = 216,000 frames, the same span as the longest wait.
            float[] n = Numbers(1, true, MaxSeconds * 60f);
            if (n[0] != MathF.Floor(n[0]))
                throw Bad("'frames' takes a whole number");
            return new(number, ScriptOp.Frames, n, null);
        }
    }
}
