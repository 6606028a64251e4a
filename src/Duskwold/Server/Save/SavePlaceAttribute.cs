namespace Duskwold.Server.Save;

/// <summary>The passes over the save document a section or a load step can take part in.</summary>
public enum SavePhase
{
    /// <summary>Every save: each section writes its member.</summary>
    Save,

    /// <summary>A load: each section takes its member back, and each load step runs, in turn.</summary>
    Load,

    /// <summary>Once every section has loaded.</summary>
    AfterLoad,
}

/// <summary>
/// Where a section or a load step runs in each pass over the save document it takes part in, lower keys first,
/// declared on the section by its feature. A section takes part in the save, in the load when it overrides
/// <see cref="SaveSection{TModel}.Load"/> and after it when it overrides <see cref="SaveSection{TModel}.AfterLoad"/>;
/// a load step in the load or after it. One with no key in a pass it takes part in, or two at one key, is refused
/// with its name: left out, it would never run; sharing a key, the two would run in whatever order they were bound.
/// The keys go in tens, so a new section finds room between two; what it reads of another section's load is said with
/// <see cref="LoadAfterAttribute"/>, which wins over the keys.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SavePlaceAttribute : Attribute
{
    /// <summary>No place in the pass.</summary>
    public const int None = int.MinValue;

    public int Save { get; init; } = None;

    public int Load { get; init; } = None;

    public int AfterLoad { get; init; } = None;

    /// <summary>The key of <paramref name="phase"/>, or <see cref="None"/>.</summary>
    public int Of(SavePhase phase) => phase switch
    {
        SavePhase.Save => Save,
        SavePhase.Load => Load,
        _ => AfterLoad,
    };
}

/// <summary>
/// The section or load step reads what the one of key <paramref name="key"/> loads: it loads after it, whatever the
/// keys say. A key no bound section has puts no constraint (its feature is not in this game).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class LoadAfterAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
