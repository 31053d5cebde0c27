/*
 * Turns the command line into a ParsedCommand: a kind, the filled LaunchOptions and, for the icon
 * command, a folder. Parse tells the commands apart by their first words and sends the rest
 * through ParseOptions, which looks each name up in a table of CliOption entries and lets the
 * entry's Apply check and store its values. HelpText prints from the same Options table, so an
 * entry added there is both parsed and listed. Bad input ends in a UsageException.
 */
using System.Text;
using Zuppets.Desktop.DevScenes;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;

namespace Zuppets.Desktop.Cli;

/// <summary>Parses the zuppets command line into launch options; every option listed here works.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Static initializers run in textual order, so DataDir, UserId and SceneNames must stay above
    /// the tables that read them; moved below, they would still be null at that point.
    /// </summary>
    private static readonly CliOption DataDir = new("--data-dir", "DIR", "folder for saves, settings, log and art cache", 1,
        (o, v) => o.DataDir = OptionValues.NonEmpty("--data-dir", v[0]));

    private static readonly CliOption UserId = new("--user-id", "ID", "the account id the user file is read with", 1,
        (o, v) => o.UserId = OptionValues.NonEmpty("--user-id", v[0]));

    /// <summary>Options of "zuppets save show".</summary>
    public static readonly IReadOnlyList<CliOption> SaveShowOptions = [DataDir, UserId];

    /// <summary>The names --scene accepts: the game's scenes and the desktop's frame-time scenes.</summary>
    public static readonly IReadOnlyList<string> SceneNames = [.. GameBoot.SceneNames, BenchScene.Name, EmptyScene.Name];

    /// <summary>
    /// The order here is the order in the help text. The record copy made for UserId changes only
    /// its help line, so the entry in SaveShowOptions keeps its own wording while both share one
    /// Apply.
    /// </summary>
    public static readonly IReadOnlyList<CliOption> Options =
    [
        DataDir,
        UserId with { Help = "sign in to the local account with this id" },
        new("--platform", "desktop|android|ios", "the platform the game reports: which sign-in buttons show (default desktop: guest only)", 1,
            (o, v) => o.Platform = OptionValues.OneOf("--platform", v[0], "desktop", "android", "ios")),
        new("--lang", "ko|en", "the device language the game sees (a new player's language)", 1,
            (o, v) => o.Lang = OptionValues.OneOf("--lang", v[0], "ko", "en")),
        new("--windowed", "WxH", "window size in pixels (default 1280x720)", 1,
            (o, v) => (o.WindowWidth, o.WindowHeight) = OptionValues.Size("--windowed", v[0])),
        new("--fullscreen", "", "start in full screen (F11 toggles)", 0, (o, _) => o.Fullscreen = true),
        new("--frames", "N", "quit with status 0 after N frames", 1,
            (o, v) => o.Frames = OptionValues.Int("--frames", v[0], 1, int.MaxValue)),
        new("--fast", "", "run frames back to back, each still 1/60 s of game time", 0, (o, _) => o.Fast = true),
        new("--screenshot", "FILE", "write the last frame as a PNG when the game ends", 1,
            (o, v) => o.Screenshot = OptionValues.NonEmpty("--screenshot", v[0])),
        new("--bench", "", "print frame-time figures when the game ends", 0, (o, _) => o.Bench = true),
        new("--stage", "CHAPTER STAGE", $"straight into a stage (chapter 0-{GameMgr.MAX_CHAPTER}, stage 0-{GameMgr.STAGE_NUM - 1})", 2, (o, v) =>
        {
            o.StageChapter = OptionValues.Int("--stage", v[0], 0, GameMgr.MAX_CHAPTER);
            o.StageNumber = OptionValues.Int("--stage", v[1], 0, GameMgr.STAGE_NUM - 1);
        }),
        new("--autoplay", "", "the game plays its stages and catches by itself, like a child would", 0, (o, _) => o.Autoplay = true),
        new("--progress", "CHAPTER STAGE", $"developer: before the game starts, give the player in the data folder every stage before (CHAPTER, STAGE) with 3 stars, the tutorial done and earlier chapters' creatures caught (chapter 0-{GameMgr.MAX_CHAPTER}, stage 0-{GameMgr.STAGE_NUM}; {GameMgr.STAGE_NUM} = the whole chapter)", 2, (o, v) =>
        {
            o.ProgressChapter = OptionValues.Int("--progress", v[0], 0, GameMgr.MAX_CHAPTER);
            // Accepts one more than --stage does, because this counts the stages already finished:
            // 0 means none of the chapter, STAGE_NUM means the whole of it.
            o.ProgressStage = OptionValues.Int("--progress", v[1], 0, GameMgr.STAGE_NUM);
        }),
        new("--clock-url", "URL", "address the game's clock reads the date from", 1,
            (o, v) => o.ClockUrl = OptionValues.HttpUrl("--clock-url", v[0])),
        new("--author", "AREA", "placement developer mode for an area (from 1): drag creatures, cut-outs and the small moving things, print the cells", 1,
            (o, v) => o.AuthorArea = OptionValues.Int("--author", v[0], 1, 999)),
        new("--contact-sheet", "DIR", "paint every sprite into PNG sheets in DIR and exit", 1,
            (o, v) => o.ContactSheet = OptionValues.NonEmpty("--contact-sheet", v[0])),
        new("--scene", "NAME", "start in that scene: " + string.Join(", ", SceneNames) + " (BenchSprites: 1,000 moving sprites, BenchEmpty: nothing, the floor --bench compares with, CatchBench: the catch's fight with every obstacle slot full)", 1,
            (o, v) => o.StartScene = OptionValues.OneOf("--scene", v[0], [.. SceneNames])),
        new("--script", "FILE", "play scripted input: wait, frames, tap, click, drag, key, type, screenshot, expect, await, quit", 1,
            (o, v) => o.Script = OptionValues.ExistingFile("--script", v[0])),
    ];

    public static ParsedCommand Parse(IReadOnlyList<string> args)
    {
        // The commands are recognised only as the first words. The full 'save show' is tested
        // before the bare 'save', which would otherwise reject it.
        if (args.Count >= 2 && args[0] == "save" && args[1] == "show")
            return ParseOptions(args.Skip(2).ToList(), SaveShowOptions, CommandKind.SaveShow);
        if (args.Count >= 1 && args[0] == "save")
            throw new UsageException("save: the only save command is 'save show'");
        // A folder starting with '-' is refused, so a mistyped option is not taken for a folder
        // name.
        if (args.Count >= 1 && args[0] == "icon")
            return args.Count == 2 && !args[1].StartsWith('-')
                ? new ParsedCommand(CommandKind.Icon, new LaunchOptions(), args[1])
                : throw new UsageException("icon: expected one folder, as in 'zuppets icon DIR'");
        ParsedCommand run = ParseOptions(args, Options, CommandKind.Run);
        LaunchOptions options = run.Options;
        // The kind is checked because ParseOptions returns as soon as it meets --help, with the
        // options read so far: '--screenshot a.png --help' must show the help rather than this
        // error.
        if (run.Kind == CommandKind.Run && options.Screenshot != null && options.Frames == null && options.Script == null)
            throw new UsageException("--screenshot: needs --frames N (or a script) to know which frame is the last");
        return run;
    }

    /// <summary>
    /// Works from left to right and applies each option at once, so a repeated option overwrites
    /// the earlier value and the first error is the one reported. Help wins only when it is reached
    /// before an error: '--bogus --help' still fails.
    /// </summary>
    private static ParsedCommand ParseOptions(IReadOnlyList<string> args, IReadOnlyList<CliOption> table, CommandKind kind)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
                return new ParsedCommand(CommandKind.Help, options);

            string name = arg, inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' only, so '--data-dir=a=b' gives the value 'a=b'.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
                (name, inline) = (arg[..eq], arg[(eq + 1)..]);

            CliOption option = table.FirstOrDefault(s => s.Name == name)
                ?? throw new UsageException(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            string[] values;
            if (inline != null)
            {
                // The inline form carries exactly one value, so flags and the two-value options
                // refuse it: '--fast=1' and '--stage=2' both fail here.
                if (option.Arity != 1)
                    throw new UsageException($"{name}: does not take '=VALUE'");
                values = [inline];
            }
            else
            {
                values = args.Skip(i + 1).Take(option.Arity).ToArray();
                // Take returns fewer values at the end of the line, hence the length test. A value
                // starting with '--' counts as a missing one, so '--lang --fast' fails instead of
                // swallowing the flag. A single dash passes, leaving '-5' to the option's own
                // check.
                if (values.Length < option.Arity || values.Any(v => v.StartsWith("--", StringComparison.Ordinal)))
                    throw new UsageException($"{name}: expected {option.ValueHelp}");
                // Skips the values, and the loop's own step then skips the name: for '--stage 2 5
                // --fast', i goes from 0 to 2 and then to 3.
                i += option.Arity;
            }
            option.Apply(options, values);
        }
        return new ParsedCommand(kind, options);
    }

    public static string HelpText()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: zuppets [options]");
        text.AppendLine("       zuppets save show [--data-dir DIR] [--user-id ID]   print the user file, decrypted");
        text.AppendLine("       zuppets icon DIR                                   paint the game's icon (PNG sizes and .ico) into DIR");
        text.AppendLine();
        text.AppendLine("Options:");
        // --help is added only for display, with an Apply that does nothing, since ParseOptions
        // answers it before looking in the table.
        foreach (CliOption option in Options.Prepend(new CliOption("--help", "", "show this help and exit", 0, (_, _) => { })))
        {
            string head = option.ValueHelp.Length == 0 ? option.Name : $"{option.Name} {option.ValueHelp}";
            // Pads the head to 26 characters so the help lines align. A longer one is not cut:
            // '--platform desktop|android|ios' takes 30 and pushes its help to the right.
            text.AppendLine($"  {head,-26} {option.Help}");
        }
        text.AppendLine();
        text.AppendLine("Exit status: 0 done, 1 crashed (see zuppets.log) or the screenshot failed, 2 bad command line,");
        text.AppendLine("3 a script found no object by that name, 4 another game is already running on this data folder.");
        return text.ToString();
    }
}
