using Duskwold.Rules.Json;

namespace Duskwold.Rules.Resources;

/// <summary>
/// Resource amounts per id and the resource definitions, with the premium-currency price of amounts and of
/// time (the resource "time", counted in seconds). It enforces no capacity; its callers decide what fits.
/// </summary>
public class ResourcesWarehouse
{
    /// <summary>The id that stands for no resource: it needs no definition and always prices at 0.</summary>
    public const string NoResource = "none";

    /// <summary>The id under which durations in seconds are priced.</summary>
    public const string TimeResource = "time";

    public Dictionary<string, int> resources = new();
    public Dictionary<string, ResourceStaticModel> definitions = new();

    /// <summary>Loads definitions from a JSON array of rows, as <see cref="InitWithArray"/> does.</summary>
    /// <exception cref="FormatException">The text is not a JSON array of objects.</exception>
    public virtual void Init(string json) =>
        RowArrayLoader.Load<ResourceStaticModel>(json, row =>
            InitWithArray([row.id is null ? throw new FormatException("A resource definition has no id.") : row]));

    /// <summary>Each row becomes the definition of its id, and its initial amount the amount held.</summary>
    public virtual void InitWithArray(IEnumerable<ResourceStaticModel> resourcesDefinitions)
    {
        foreach (var row in resourcesDefinitions)
        {
            if (row.id is null)
                throw new ArgumentException("A resource definition has no id.", nameof(resourcesDefinitions));
            definitions[row.id] = row;
            Set(row.id, row.initial);
        }
    }

    public virtual void Set(string resource, int amount) => resources[resource] = amount;

    /// <summary>The amount held; 0 for an id without an entry.</summary>
    public virtual int Get(string? resource) =>
        resource is not null && resources.TryGetValue(resource, out var amount) ? amount : 0;

    public virtual ResourceStaticModel? GetDefinition(string? resource) =>
        resource is not null && definitions.TryGetValue(resource, out var definition) ? definition : null;

    /// <summary>Takes the amount; refuses a negative amount or more than is held, changing nothing.</summary>
    public virtual bool Spend(string resource, int amount)
    {
        if (amount < 0)
            return false;
        var held = Get(resource);
        if (held < amount)
            return false;
        Set(resource, held - amount);
        return true;
    }

    /// <summary>Adds the amount without any ceiling; refuses a negative amount.</summary>
    public virtual bool Store(string resource, int amount)
    {
        if (amount < 0)
            return false;
        Set(resource, Get(resource) + amount);
        return true;
    }

    public virtual int GetPremium() => Get(GetPremiumId());

    /// <summary>The id of the definition marked premium (the last one in load order); empty text when none is.</summary>
    public virtual string GetPremiumId()
    {
        var premiumId = "";
        foreach (var definition in definitions.Values)
        {
            if (definition.premium)
                premiumId = definition.id;
        }
        return premiumId;
    }

    /// <summary>
    /// The premium price of an amount of a resource. "none", a negative amount and a resource without a
    /// definition price at 0, so callers can add up the price of every cost slot safely.
    /// </summary>
    public virtual int CalculateConversionToPremium(string? resource, int amount)
    {
        if (amount < 0 || resource == NoResource)
            return 0;
        var definition = GetDefinition(resource);
        if (definition is null)
            return 0;
        return definition.interpolate_conversion
            ? InterpolatedValueByRange(amount, definition.premium_conversion_range, definition.premium_conversion_value)
            : ValueByRange(amount, definition.premium_conversion_range, definition.premium_conversion_value);
    }

    /// <summary>Stepped look-up: the value at the largest threshold not above the amount (the later of equal ones).</summary>
    public virtual int ValueByRange(int amount, int[]? ranges, int[]? values)
    {
        if (ranges is null || values is null || amount < EntryAt(ranges, 0))
            return 0;
        var chosen = 0;
        for (var i = 0; i < ranges.Length; i++)
        {
            if (ranges[i] <= amount && ranges[i] >= EntryAt(ranges, chosen))
                chosen = i;
        }
        return EntryAt(values, chosen);
    }

    /// <summary>
    /// Interpolated look-up, rounded up: a straight line from the origin to the first point, between
    /// neighbouring points, and on along the last two points beyond the last threshold.
    /// </summary>
    public virtual int InterpolatedValueByRange(int amount, int[]? ranges, int[]? values)
    {
        if (ranges is null || values is null || ranges.Length == 0)
            return 0;
        long upperRange, upperValue, lowerRange = 0, lowerValue = 0;
        if (amount < EntryAt(ranges, 0))
        {
            upperRange = EntryAt(ranges, 0);
            upperValue = EntryAt(values, 0);
        }
        else
        {
            var upper = ranges.Length - 1;
            for (var i = 0; i < ranges.Length; i++)
            {
                if (ranges[i] > amount && ranges[i] < ranges[upper])
                    upper = i;
            }
            var lower = 0;
            for (var j = 0; j < ranges.Length; j++)
            {
                if (j != upper && ranges[j] <= amount && ranges[j] >= ranges[lower])
                    lower = j;
            }
            upperRange = EntryAt(ranges, upper);
            upperValue = EntryAt(values, upper);
            lowerRange = EntryAt(ranges, lower);
            lowerValue = EntryAt(values, lower);
        }
        // A segment of zero width has no slope: the price is the value of its point.
        if (upperRange == lowerRange)
            return (int)Math.Max(upperValue, lowerValue);
        var t = (double)(amount - lowerRange) / (upperRange - lowerRange);
        return SaturatingInt(Math.Ceiling(t * upperValue + lowerValue * (1 - t)));
    }

    private static int EntryAt(int[] table, int index) =>
        index >= 0 && index < table.Length ? table[index] : 0;

    private static int SaturatingInt(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
