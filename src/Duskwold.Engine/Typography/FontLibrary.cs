using System.Diagnostics;

namespace Duskwold.Engine.Typography;

/// <summary>
/// Font families by name. The default family is DejaVu Sans from the system when present, else the backend's
/// built-in font. Named fonts the texts ask for ("Numbers") map to a registered family or to the default;
/// an unknown name is logged once.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFamilyName = "DejaVu Sans";

    private static readonly string[] SystemFontFolders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/local/share/fonts",
        "/Library/Fonts",
    ];

    private readonly Dictionary<string, FontFamily> _families = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.OrdinalIgnoreCase);

    private readonly Log? _log;

    public FontLibrary(FontFamily defaultFamily, Log? log = null)
    {
        _log = log;
        Default = defaultFamily;
        _families[defaultFamily.Name] = defaultFamily;
    }

    public FontFamily Default { get; }

    /// <summary>A library over the system's DejaVu Sans, or over the built-in font when it cannot be found or read.</summary>
    public static FontLibrary FromSystem(Log? log = null) => new(ReadSystemFamily(message => log?.Warning(message)), log);

    /// <summary>
    /// The system's DejaVu Sans with its faces' tables read, or the built-in font's family when it cannot be found or
    /// read; what went wrong is told to <paramref name="warn"/>. It touches nothing shared, so it can run on any thread.
    /// </summary>
    public static FontFamily ReadSystemFamily(Action<string> warn)
    {
        var regular = FindFace("DejaVuSans.ttf", "DejaVu Sans", FontStyle.Regular, warn);
        if (regular == null)
        {
            warn("#Font# DejaVu Sans not found; using the built-in font");
            return FontFamily.Builtin();
        }
        return new FontFamily(DefaultFamilyName, regular,
            FindFace("DejaVuSans-Bold.ttf", "DejaVu Sans:style=Bold", FontStyle.Bold, warn),
            FindFace("DejaVuSans-Oblique.ttf", "DejaVu Sans:style=Oblique", FontStyle.Italic, warn),
            FindFace("DejaVuSans-BoldOblique.ttf", "DejaVu Sans:style=Bold Oblique", FontStyle.BoldItalic, warn));
    }

    /// <summary>Adds a family under a name (or another name for an existing one).</summary>
    public void Register(string name, FontFamily family) => _families[name] = family;

    /// <summary>The family of a name; null or empty is the default; an unknown name is the default, logged once.</summary>
    public FontFamily Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Default;
        if (_families.TryGetValue(name, out var family)) return family;
        if (_reportedMissing.Add(name)) _log?.Warning($"#Font# No font named \"{name}\"; using {Default.Name}");
        return Default;
    }

    private static FontFace? FindFace(string fileName, string pattern, FontStyle style, Action<string> warn)
    {
        foreach (var folder in SystemFontFolders)
        {
            var face = TryLoad(Path.Combine(folder, fileName), style, warn);
            if (face != null) return face;
        }
        var matched = FontConfigMatch(pattern);
        return matched != null && Path.GetFileName(matched).StartsWith("DejaVuSans", StringComparison.Ordinal)
            ? TryLoad(matched, style, warn)
            : null;
    }

    private static FontFace? TryLoad(string path, FontStyle style, Action<string> warn)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return FontFace.Load(path, style);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            warn($"#Font# Could not read {path}: {e.Message}");
            return null;
        }
    }

    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(5000) && process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
