using System.Reflection;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The scripts built into the game (content/scripts, embedded under "scripts/" + the name). A name is only
/// ever looked up among them, never opened as a path.</summary>
public static class TxtScripts
{
    public const string ResourcePrefix = "scripts/";

    private static readonly Assembly Game = typeof(TxtScripts).Assembly;

    public static string? Load(string name)
    {
        using var stream = Game.GetManifestResourceStream(ResourcePrefix + name);
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The script's text; a missing one is logged and runs as an empty script.</summary>
    public static string LoadOrEmpty(string name)
    {
        var text = Load(name);
        if (text is null)
        {
            Framework.FrameworkLog.Warning("ERROR LOADING DIALOG FROM FILE " + name);
        }
        return text ?? "";
    }
}
