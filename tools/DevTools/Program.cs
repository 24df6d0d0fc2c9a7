/*
 * Runs one audit command per process and turns its result into text and an exit code. Run has
 * Parse check the whole command line first, then sends the log to the error stream, opens an
 * AuditWorld on the data folder and adds the command's tool component to a new scene object. Tools
 * that make a table write it to a shared DevClipboard, whose text goes to the output once the tool
 * has finished; the others report through the log. The log sink is shared state, so Run puts the
 * previous one back on every way out.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Game.Data.Format;
using Game.Platform;
using Game.Tools;
using Game.Tools.Audits;
using Game.Tools.Sandbox;

namespace DevTools;

/// <summary>
/// The developer's audits of the game's templates and tables. Scripts rely on its shape:
/// <code>
/// audit count|true-boss|stun|stun-special|multi-true-boss|boss-no-true-boss|language
///                       a zone or text audit: its tab-separated table on the output
/// depth [--min-z Z]     monster, companion and companion-shot effect parts deeper than Z (0.1), as log lines
/// animators             the object of every sprite animator under Prefabs/, as log lines
/// clips RIG             the 23 attack clip lengths of the skeleton in the template RIG
/// </code>
/// Each takes <c>--data DIR</c> (table files or sheets; the tables beside the program by default)
/// and <c>--clipboard</c> (the table also goes to the system clipboard). Tables go to the output,
/// log lines to the error stream. Exit codes: 0 done, 1 the data or the template failed, 2 the
/// command line is wrong.
/// </summary>
public static class Program
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;

    private const string UsageText =
        "usage:\n" +
        "  DevTools audit count|true-boss|stun|stun-special|multi-true-boss|boss-no-true-boss|language [--data DIR] [--clipboard]\n" +
        "  DevTools depth [--min-z Z] [--data DIR]\n" +
        "  DevTools animators [--data DIR]\n" +
        "  DevTools clips RIG [--data DIR] [--clipboard]";

    /// <summary>
    /// The keys are the names Parse accepts and lists in its errors, matched with case. UsageText
    /// spells the names out separately, so a new audit has to be added there too.
    /// </summary>
    private static readonly Dictionary<string, Action<MonsterCounting>> s_audits = new(StringComparer.Ordinal)
    {
        ["count"] = static m => m.SaveToClipBoard(),
        ["true-boss"] = static m => m.CheckBossWaveTrueBoss(),
        ["stun"] = static m => m.FindStunMonster(),
        ["stun-special"] = static m => m.FindMonsterStunWaveCount_ArrayAttack(),
        ["multi-true-boss"] = static m => m.FindMultiTrueBoss(),
        ["boss-no-true-boss"] = static m => m.FindBossWaveNoTrueBoss(),
        ["language"] = static m => m.FindLanguage(),
    };

    /// <summary>The names <c>audit</c> takes.</summary>
    public static IReadOnlyCollection<string> Audits => s_audits.Keys;

    /// <summary>
    /// The clipboard is passed as a factory, so the system one is created only when a command asks
    /// for a copy.
    /// </summary>
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, () => new Desktop.DesktopClipboard());

    /// <summary>The whole program, writing to the given streams; <paramref name="clipboard"/> makes the system clipboard for <c>--clipboard</c>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<IClipboard> clipboard)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Help is recognised only as the sole argument; next to anything else it goes through
        // Parse like other words.
        if (args is ["--help" or "-h"])
        {
            output.WriteLine(UsageText);
            return Ok;
        }

        if (!Parse(args, out var command, out string? problem))
        {
            error.WriteLine($"error: {problem}");
            error.WriteLine(UsageText);
            return Usage;
        }

        // Set before the world opens, so that messages from loading the tables reach the error
        // stream and leave the output to the table alone.
        var previousSink = Log.SetSink((level, message) => error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}"));
        try
        {
            // Declared inside the try, so the world is disposed before the finally block restores
            // the sink, and anything logged during disposal still goes to the error stream.
            using var world = AuditWorld.Open(command.Data);
            var table = new DevClipboard();
            if (command.Copy)
            {
                var system = clipboard();
                table.Forward = system.SetText;
            }

            var tool = new SceneObject(world.World, "DevTools");
            switch (command.Name)
            {
                case "audit":
                    var counting = tool.AddComponent<MonsterCounting>();
                    counting.clipboard = table;
                    // The argument is not null here, because Parse refuses audit and clips without
                    // one.
                    s_audits[command.Argument!](counting);
                    break;
                case "depth":
                    var depth = tool.AddComponent<FindWrongZ>();
                    depth.minZ = command.MinZ;
                    depth.FindMonsterZValue();
                    depth.FindFriendZValue();
                    break;
                case "animators":
                    tool.AddComponent<FindComponent>().Find();
                    break;
                case "clips":
                    // TakeRig has already written the error when it returns false, so only the
                    // exit code is left to give.
                    if (!TakeRig(world, command.Argument!, out var rig, error))
                    {
                        return Failed;
                    }

                    var check = tool.AddComponent<AnimationTimeCheck>();
                    check.anim = rig;
                    check.clipboard = table;
                    check.CheckTime();
                    break;
            }

            // Reached only when the tool ends without an exception, so a failed run leaves no
            // partial table on the output.
            output.Write(table.Text);
            return Ok;
        }
        catch (Exception ex) when (ex is TableImportException or TableFormatException or IOException or UnauthorizedAccessException)
        {
            // Only data and file errors become exit code 1. Other exceptions pass on to the
            // caller, after the finally block has run.
            error.WriteLine($"error: {ex.Message}");
            return Failed;
        }
        finally
        {
            Log.SetSink(previousSink);
        }
    }

    /// <summary>
    /// Finds the skeleton to measure: the path must exist, load as a scene object and hold a
    /// skeleton in itself or its children, inactive ones included. If any step fails, rig is null
    /// and the result false.
    /// </summary>
    private static bool TakeRig(AuditWorld world, string path, out SkeletonAnimation? rig, TextWriter error)
    {
        var store = ResourceStore.Of(world.World);
        rig = store.Exists(path) && store.Load<object>(path) is SceneObject template
            ? template.GetComponentInChildren<SkeletonAnimation>(includeInactive: true)
            : null;
        if (rig is null)
        {
            error.WriteLine($"error: {path} is no template holding a skeleton");
            return false;
        }

        return true;
    }

    /// <summary>
    /// One shape serves all commands: Argument is null for depth and animators, and MinZ keeps its
    /// default of 0.1 unless depth sets it.
    /// </summary>
    private sealed record Command(string Name, string? Argument, string Data, bool Copy, float MinZ);

    /// <summary>
    /// Reads the command name, then its argument if it takes one, then options in any order. On
    /// false, problem holds the message and command is null, so it must not be used.
    /// </summary>
    private static bool Parse(string[] args, out Command command, out string? problem)
    {
        command = null!;
        problem = null;
        if (args.Length == 0)
        {
            problem = "no command given";
            return false;
        }

        string name = args[0];
        int i = 1;
        string? argument = null;
        switch (name)
        {
            case "audit" or "clips":
                // A word starting with a dash counts as an option, so "audit --data DIR" reports
                // the missing audit name.
                if (i >= args.Length || args[i].StartsWith('-'))
                {
                    problem = name == "audit" ? "audit needs one of " + string.Join(", ", Audits) : "clips needs the template of a rig";
                    return false;
                }

                argument = args[i++];
                // Only audit names can be checked here; a rig's path needs an open world and is
                // checked by TakeRig.
                if (name == "audit" && !s_audits.ContainsKey(argument))
                {
                    problem = $"there is no audit \"{argument}\"; the audits are {string.Join(", ", Audits)}";
                    return false;
                }

                break;
            case "depth" or "animators":
                break;
            default:
                problem = $"unknown command \"{name}\"";
                return false;
        }

        string data = Path.Combine(AppContext.BaseDirectory, Game.Data.BuiltInTableSource.FolderName);
        bool copy = false, dataGiven = false, minGiven = false;
        float minZ = 0.1f;
        for (; i < args.Length; i++)
        {
            switch (args[i])
            {
                // When a guard fails, the option falls to the default case, so a repeated option
                // or one without its value is reported as unexpected.
                case "--data" when !dataGiven && i + 1 < args.Length:
                    data = args[++i];
                    dataGiven = true;
                    break;
                case "--clipboard" when !copy && name is "audit" or "clips":
                    copy = true;
                    break;
                case "--min-z" when !minGiven && name == "depth" && i + 1 < args.Length:
                    // The invariant culture makes "0.5" read the same on every machine. Text such
                    // as "NaN" can parse, so the finite check refuses it.
                    if (!float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out minZ) || !float.IsFinite(minZ))
                    {
                        problem = $"--min-z takes a number, not \"{args[i]}\"";
                        return false;
                    }

                    minGiven = true;
                    break;
                default:
                    problem = $"unexpected argument \"{args[i]}\"";
                    return false;
            }
        }

        command = new Command(name, argument, data, copy, minZ);
        return true;
    }
}
