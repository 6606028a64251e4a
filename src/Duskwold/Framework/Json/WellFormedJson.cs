using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>
/// Whether a text reads whole as JSON, parsed once per text: a large text read more than once in a run (the built-in
/// game data, read ahead on the thread pool and read again by the login on the main thread) is parsed whole only the
/// first time it passes. A text is remembered by reference for as long as it lives, so an equal text made elsewhere is
/// parsed again, and a text that fails is never remembered.
/// </summary>
public static class WellFormedJson
{
    private static readonly ConditionalWeakTable<string, object> Passed = new();
    private static readonly object Mark = new();

    /// <summary>Takes a text the JSON writer made whole (the built-in game data, assembled from the tables it read) as
    /// passed: the writer writes nothing but JSON, so parsing it whole again would only make and drop its tree.</summary>
    public static void Written(string text) => Passed.AddOrUpdate(text, Mark);

    /// <summary>Throws the parser's <see cref="Newtonsoft.Json.JsonReaderException"/> when the text is not JSON.</summary>
    public static void Check(string text)
    {
        if (Passed.TryGetValue(text, out _))
            return;
        JToken.Parse(text);
        Passed.AddOrUpdate(text, Mark);
    }
}
