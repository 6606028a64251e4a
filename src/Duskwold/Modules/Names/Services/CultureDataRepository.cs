using System.Reflection;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Names.Domain;

namespace Duskwold.Modules.Names.Services;

/// <summary>
/// The word lists of every culture, read once from the text resources "Names/" + the culture's name in lower case +
/// one of six suffixes (one entry a line, empty lines dropped). A missing list is logged and stays empty, so its picks
/// are the empty text.
/// </summary>
public sealed class CultureDataRepository : ICultureDataRepository
{
    public const string PathPrefix = "Names/";
    public static readonly IReadOnlyList<string> Suffixes =
        ["_female_names", "_male_names", "_surnames", "_nickname_formats", "_female_nicknames", "_male_nicknames"];

    private static readonly string[] NewLineDelims = ["\r\n", "\n"];

    private readonly Dictionary<eCulture, ICultureModel> _cultures = new();
    private readonly Func<string, string?> _readText;
    private readonly IRandom _random;
    private readonly Log _log;

    /// <summary>Over the word lists built into the game.</summary>
    [Inject]
    public CultureDataRepository(IRandom random, Log log) : this(ReadResource, random, log)
    {
    }

    /// <param name="readText">The text of a resource path, or null when there is none.</param>
    public CultureDataRepository(Func<string, string?> readText, IRandom random, Log log)
    {
        _readText = readText;
        _random = random;
        _log = log;
    }

    public ICultureModel GetModelForCulture(eCulture culture)
    {
        if (!_cultures.TryGetValue(culture, out var model))
            _cultures[culture] = model = Load(culture);
        return model;
    }

    public static string PathOf(eCulture culture, string suffix) => PathPrefix + culture.ToString().ToLowerInvariant() + suffix;

    private CultureModel Load(eCulture culture)
    {
        var lists = Suffixes.Select(suffix => Lines(PathOf(culture, suffix))).ToArray();
        return new CultureModel(culture, lists[0], lists[1], lists[2], lists[3], lists[4], lists[5], _random);
    }

    private IReadOnlyList<string> Lines(string path)
    {
        if (_readText(path) is not { } text)
        {
            _log.Error("Unable to load text file at path " + path);
            return [];
        }
        return text.Split(NewLineDelims, StringSplitOptions.RemoveEmptyEntries);
    }

    private static string? ReadResource(string path)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(path);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
