using Newtonsoft.Json;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>
/// The game's tutorials in priority order (content/scripts/tutorials.json, built in): each names its object (the id),
/// its path, its condition class and its script. The first that may start wins.
/// </summary>
public static class TutorialCatalogue
{
    public const string ResourceName = "tutorials/tutorials.json";

    public sealed class Row
    {
        public string id = "";
        public string path = Domain.TutorialPath.Default;
        public string conditions = "";
        public string script = "";
    }

    public static IReadOnlyList<Row> Load()
    {
        using var stream = typeof(TutorialCatalogue).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            return [];
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    public static IReadOnlyList<Row> Parse(string json) => JsonConvert.DeserializeObject<List<Row>>(json) ?? [];
}
