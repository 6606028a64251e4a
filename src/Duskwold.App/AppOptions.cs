using System.Globalization;

namespace Duskwold.App;

/// <summary>The command line of the program.</summary>
public sealed record AppOptions
{
    public const string Usage = """
        usage: Duskwold.App [options]
          --headless          run without a window
          --frames N          stop after N frames
          --screenshot FILE   write the last frame as PNG (needs --frames and a window)
          --data DIR          the persistent data folder (default: the user's data folder + /duskwold)
          --seed N            seed of the random sources (default: from the clock)
          --server URL        use the game server at URL instead of the embedded one
          --walk-demo         open the developer's walk demo instead of the game
          --help              print this and exit
        """;

    /// <summary>The usage is asked for: the program prints it and exits, whatever else the line holds.</summary>
    public bool Help { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataPath { get; init; }

    public long? Seed { get; init; }

    public Uri? ServerUrl { get; init; }

    /// <summary>The developer's walk demo runs instead of the game.</summary>
    public bool WalkDemo { get; init; }

    /// <summary>Not a flag: a test harness that steps the game as fast as it wants sets it, and headless frames then
    /// last exactly one target frame each, run back to back, and a window draws them without waiting for the target
    /// frame rate. A player's --headless run is paced in real time.</summary>
    public bool Unpaced { get; init; }

    /// <summary>Not a flag: the device's clock, which the embedded server keeps too. A harness puts in one it can move
    /// to play a return after hours away; a player's run has the system clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Not a flag: a harness that plays the game its own way, step by step, turns the tutorials off (the game
    /// settings' switch); a player's run always has them.</summary>
    public bool TutorialsDisabled { get; init; }

    /// <summary>Not a flag: a harness that buys by script has the store pay at once; a player's run has the store's
    /// purchase sheet ask first.</summary>
    public bool StorePaysAtOnce { get; init; }

    /// <summary>Not a flag: a harness that plays a player the server treats differently (another tutorial path, another
    /// first city) has the embedded server serve a copy of the bundle; a player's run serves the shipped one.</summary>
    public string? ServerBundleFolder { get; init; }

    /// <summary>Parses the arguments; on bad input returns false with a message that says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            options = new AppOptions { Help = true };
            return true;
        }
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--walk-demo":
                    options = options with { WalkDemo = true };
                    break;
                case "--frames":
                    string? count = Value();
                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        // digits that are no 0 and still no number: more than a whole number holds
                        error = count is { Length: > 0 } && count.All(char.IsAsciiDigit) && count.TrimStart('0').Length > 0
                            ? $"--frames {count} is too large: at most {int.MaxValue}"
                            : "--frames needs a whole number of frames, 1 or more";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot)
                    {
                        error = "--screenshot needs a file name";
                        return false;
                    }
                    options = options with { ScreenshotPath = shot };
                    break;
                case "--data":
                    if (Value() is not { } folder || string.IsNullOrWhiteSpace(folder))
                    {
                        error = "--data needs a folder";
                        return false;
                    }
                    if (FileInTheWay(folder) is { } file)
                    {
                        error = file == Path.GetFullPath(folder)
                            ? $"--data needs a folder, and '{folder}' is a file"
                            : $"--data needs a folder, and '{folder}' is under the file '{file}'";
                        return false;
                    }
                    options = options with { DataPath = folder };
                    break;
                case "--seed":
                    if (!long.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seed))
                    {
                        error = "--seed needs a whole number";
                        return false;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--server":
                    if (!Uri.TryCreate(Value(), UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                    {
                        error = "--server needs an http:// or https:// URL";
                        return false;
                    }
                    options = options with { ServerUrl = url };
                    break;
                default:
                    error = $"unknown option '{flag}'";
                    return false;
            }
        }
        if (options.ScreenshotPath is not null && (options.Headless || options.Frames is null))
        {
            error = "--screenshot needs a window and --frames N (it writes frame N)";
            return false;
        }
        return true;
    }

    /// <summary>The file that the folder is, or that stands where one of its parents would be; null when the folder
    /// is one or can be made.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
            if (Directory.Exists(path))
                return null;
        }
        return null;
    }
}
