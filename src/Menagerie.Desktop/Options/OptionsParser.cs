/*
 * Turns the argument list into a DesktopOptions in one pass from left to right and stops at the
 * first argument it refuses. Parse splits each argument, handles bare flags itself and passes
 * valued options to Apply, which checks the value and returns a changed copy of the options.
 */
using System.Globalization;

namespace Menagerie.Desktop.Options;

/// <summary>Reads the command line: "--name value" or "--name=value" for valued options, bare flags otherwise.</summary>
public static class OptionsParser
{
    public static OptionsParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Names are compared as typed, case included, and after an inline value is cut off, so
            // "--seed 1 --seed=2" is refused.
            if (!seen.Add(name))
            {
                return OptionsParseResult.Invalid($"option {name} is given more than once");
            }

            if (name is "--fps" or "--dev" or "--autopilot" or "--help" or "-h")
            {
                if (inlineValue is not null)
                {
                    return OptionsParseResult.Invalid($"option {name} takes no value");
                }

                options = name switch
                {
                    "--fps" => options with { ShowFrameTime = true },
                    "--dev" => options with { DeveloperShortcuts = true },
                    "--autopilot" => options with { Autopilot = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }

            if (!IsValued(name))
            {
                return OptionsParseResult.Invalid($"unknown option '{args[i]}'");
            }

            // A separate value may not start with "--", so "--save --fps" reports a missing value
            // instead of saving to "--fps"; a single dash is allowed, which lets "--seed -5"
            // through. Such a path can still be given inline, as "--save=--odd". The ++i consumes
            // the value so that the loop does not read it as an option.
            var value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            // Covers both no value at all and an empty one, as in "--seed=".
            if (string.IsNullOrEmpty(value))
            {
                return OptionsParseResult.Invalid($"option {name} needs a value");
            }

            var applied = Apply(options, name, value);
            if (applied.Error is not null)
            {
                return applied;
            }

            options = applied.Options!;
        }

        return OptionsParseResult.Valid(options);
    }

    private static bool IsValued(string name) => name is "--save" or "--seed" or "--frames" or "--screenshot" or "--scene";

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        // Only the first equals sign splits, so "--save=a=b" gives "a=b". Requiring its index to
        // be above 2 keeps at least one character of name after the dashes; "--=x" stays whole and
        // is refused as unknown.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// The last arm takes every name not listed above it, which is only "--frames" as long as
    /// IsValued admits no other; a new valued option needs its own arm here as well as its name
    /// there.
    /// </summary>
    private static OptionsParseResult Apply(DesktopOptions options, string name, string value) => name switch
    {
        "--save" => string.IsNullOrWhiteSpace(value)
            ? OptionsParseResult.Invalid("--save needs the path of a file or folder, not a blank")
            : OptionsParseResult.Valid(options with { SavePath = value }),
        "--screenshot" => OptionsParseResult.Valid(options with { ScreenshotPath = value }),
        "--scene" => OptionsParseResult.Valid(options with { SceneName = value }),
        "--seed" => TryInteger(value, out var seed)
            ? OptionsParseResult.Valid(options with { Seed = seed })
            : OptionsParseResult.Invalid($"--seed needs a whole number, not '{value}'"),
        _ => TryInteger(value, out var frames) && frames > 0
            ? OptionsParseResult.Valid(options with { Frames = frames })
            : OptionsParseResult.Invalid($"--frames needs a positive whole number, not '{value}'"),
    };

    /// <summary>
    /// Accepts a sign and digits only, whatever the machine's culture: "+5" passes, while " 5",
    /// "1,000" and a number beyond the range of int fail.
    /// </summary>
    private static bool TryInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
