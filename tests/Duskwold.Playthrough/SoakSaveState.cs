using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>A saved game in the forms the soak compares: without what moves by itself, its amounts by place.</summary>
internal static class SaveState
{
    /// <summary>The saved game without what moves by itself between two saves a moment apart (clocks, the save count,
    /// play time, the work in progress, the countdowns to a spent generator's next batch and to the next adventure or
    /// dungeon point, what they produced meanwhile, the heroes' healing and rest, the cyclic offers' turns, a video boost's
    /// and a gems hour's countdowns), members in name order (the maps are unordered).</summary>
    public static string Of(JObject document) => Comparable(document).ToString();

    /// <summary>The first members that differ between two saves, by place, for the failure's message.</summary>
    public static string Difference(JObject saved, JObject loaded) => Differences(Comparable(saved), Comparable(loaded), 20);

    /// <summary>The values that differ between two saves under the member that holds <paramref name="path"/> (a city's
    /// record, or the section), the moving ones too, for the failure's message: whether a job was paid meanwhile, a
    /// clock moved, or nothing else did.</summary>
    public static string Moved(JObject saved, JObject loaded, string path)
    {
        var parts = path.Split('.');
        var holder = string.Join('.', parts.Take(parts[0] == "cities" && parts.Length > 3 ? 3 : 1));
        return Differences(saved.SelectToken(holder), loaded.SelectToken(holder), 30);
    }

    private static string Differences(JToken? saved, JToken? loaded, int most)
    {
        static Dictionary<string, string> Leaves(JToken? token) =>
            (token as JContainer)?.Descendants().OfType<JValue>().ToDictionary(v => v.Path, v => v.ToString(Newtonsoft.Json.Formatting.None)) ?? [];
        var (before, after) = (Leaves(saved), Leaves(loaded));
        return string.Join('\n', before.Keys.Union(after.Keys).Where(k => before.GetValueOrDefault(k) != after.GetValueOrDefault(k)).Take(most)
            .Select(k => $"{k}: saved {before.GetValueOrDefault(k) ?? "(none)"}, loaded {after.GetValueOrDefault(k) ?? "(none)"}"));
    }

    /// <summary>Every saved currency amount and statistic by its place in the document: what production adds to, and
    /// the login's day count, which a start on a later server day adds to; and the heroes' health, which heals while
    /// the game runs.</summary>
    public static Dictionary<string, double> Amounts(JObject document) =>
        document.Descendants().OfType<JProperty>().Where(IsCounted).ToDictionary(p => p.Path, p => (double)p.Value);

    /// <summary>The batches paid between two saves of a city, by the place of each currency amount they add to: a
    /// producer whose countdown went up between them ended its job and started the next.</summary>
    public static Dictionary<string, double> PaidBatches(JObject saved, JObject loaded, string city, IReadOnlyDictionary<string, (string Currency, double Amount)[]> batches)
    {
        var paid = new Dictionary<string, double>();
        var record = $"cities.cities.{city}";
        if (saved.SelectToken(record) is not JObject before || loaded.SelectToken(record) is not JObject after)
            return paid;
        var remaining = (before["buildings"] as JArray ?? []).OfType<JObject>()
            .Where(b => b["workRemainingTime"] is not null).ToDictionary(b => (string)b["id"]!, b => (double)b["workRemainingTime"]!);
        var currencies = (before["currencies"] as JArray ?? []).OfType<JObject>()
            .ToDictionary(c => (string)c["currencyType"]!, c => c["amount"]!.Path);
        foreach (var building in (after["buildings"] as JArray ?? []).OfType<JObject>())
        {
            var id = (string)building["id"]!;
            if (building["workRemainingTime"] is not { } left || !remaining.TryGetValue(id, out var was) || (double)left <= was || !batches.TryGetValue(id, out var batch))
                continue;
            foreach (var (currency, amount) in batch)
                if (currencies.TryGetValue(currency, out var path))
                    paid[path] = paid.GetValueOrDefault(path) + amount;
        }
        return paid;
    }

    /// <summary>The amounts and statistics below zero, as "place = value".</summary>
    public static IReadOnlyList<string> Negative(JObject document) =>
        [.. Amounts(document).Where(a => a.Value < 0).Select(a => $"{a.Key} = {a.Value}")];

    private static JObject Comparable(JObject document)
    {
        var copy = (JObject)document.DeepClone();
        foreach (var moving in copy.Descendants().OfType<JProperty>()
                     .Where(p => p.Name is "timestamp" or "latestTimestamp" or "saveSequence" or "dayTimeProgress" or "playtime" or "workRemainingTime" or "remainingRestingTime" or "sessions" || p.Name.StartsWith("timeUntilNext", StringComparison.Ordinal) || IsCounted(p)).ToList())
            moving.Remove();
        // a new session may start the next cyclic offer of a group that started none in the last one
        copy.Remove("cyclicOffers");
        // a watched video's boost and a bought gems hour count down while the game plays
        (copy["videoMultipliers"] as JObject)?.Remove("timeLeft");
        (copy["gemsMultipliers"] as JObject)?.Remove("timeLeft");
        // the weekly event is marked seen (and counted played) when its button first shows on the bare screen: a session
        // quit before that, under a menu, has it marked by the next start
        foreach (var seen in copy.SelectTokens("rotatingEvents.progressGoalsData").OfType<JObject>().ToList())
        {
            seen.Remove("eventSeenTimestamp");
            seen.Remove("eventsPlayedCount");
        }
        // and every start sets the shop's "new" marks again from what is on sale
        foreach (var mark in copy.SelectTokens("news.*[*]").Where(t => (string?)t is "HAS_OFFERS" or "HAS_ARCANES_OFFER").ToList())
            mark.Remove();
        return (JObject)Sorted(copy);
    }

    private static bool IsCounted(JProperty property) =>
        property.Value.Type is JTokenType.Float or JTokenType.Integer
        && (property.Name is "amount" or "healthPercentage" || property.Ancestors().OfType<JProperty>().Any(p => p.Name is "statistics" or "globalStatistics"));

    private static JToken Sorted(JToken token) => token switch
    {
        JObject o => new JObject(o.Properties().OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => new JProperty(p.Name, Sorted(p.Value)))),
        JArray a => new JArray(a.Select(Sorted)),
        _ => token.DeepClone(),
    };
}
