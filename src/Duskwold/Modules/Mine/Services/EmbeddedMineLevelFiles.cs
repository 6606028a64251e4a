using System.Reflection;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The level files built into the game (content/levels, embedded under "levels/" + the path). A path is only
/// ever a name to look up among them, never a file to open.</summary>
public sealed class EmbeddedMineLevelFiles : IMineLevelFiles
{
    public const string ResourcePrefix = "levels/";

    private static readonly Assembly Game = typeof(EmbeddedMineLevelFiles).Assembly;

    public string? Load(string path)
    {
        using var stream = Game.GetManifestResourceStream(ResourcePrefix + path);
        if (stream == null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
