using System.Reflection;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>
/// The sections and load steps the running game's features bound, by key, and the order of each pass over the
/// document, put together from what each declares on itself (<see cref="SavePlaceAttribute"/>,
/// <see cref="LoadAfterAttribute"/>). One the document has no member for, one with no place in a pass it takes part
/// in, or a second one for a key, is logged and left out: it would otherwise be saved or loaded nowhere, silently.
/// Two at one key of a pass, or loads declared after each other round a loop, stop the composition with their names:
/// no order can be made of them.
/// </summary>
public sealed class DuskwoldSaveSections
{
    private readonly Dictionary<string, ISaveSection> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<ISaveSection, SaveSlot> _slots = new(ReferenceEqualityComparer.Instance);

    [Inject]
    public DuskwoldSaveSections(List<ISaveSection> sections, Log log)
    {
        var kept = new List<ISaveSection>();
        foreach (var section in sections)
        {
            var slot = section is LoadStep ? null : DuskwoldSaveDocumentLayout.SlotOf(section.Key);
            if (section is not LoadStep && slot?.Accepts(section) != true)
                log.Error("#Save# The save document has no place for " + section.GetType().Name + " (\"" + section.Key + "\"); it is left out.");
            else if (Unplaced(section) is { } phase)
                log.Error("#Save# " + section.GetType().Name + " (\"" + section.Key + "\") has no place in the save's " + phase + " order ([SavePlace("
                    + phase + " = ...)] on it); it is left out.");
            else if (!_byKey.TryAdd(section.Key, section))
                log.Error("#Save# \"" + section.Key + "\" is bound twice; " + section.GetType().Name + " is left out.");
            else
            {
                kept.Add(section);
                if (slot != null)
                    _slots[section] = slot;
            }
        }
        Saved = [.. Place(kept.Where(s => s is not LoadStep).ToList(), SavePhase.Save)];
        Loaded = [.. Place(kept, SavePhase.Load)];
        AfterLoaded = [.. Place(kept, SavePhase.AfterLoad)];
    }

    /// <summary>The sections, in the order a save asks them.</summary>
    public IReadOnlyList<ISaveSection> Saved { get; }

    /// <summary>The sections and load steps, in the order a load runs them: each reads what the ones before it loaded.</summary>
    public IReadOnlyList<ISaveSection> Loaded { get; }

    /// <summary>What runs once every section has loaded, in its order.</summary>
    public IReadOnlyList<ISaveSection> AfterLoaded { get; }

    /// <summary>The section or load step bound for the key; null when its feature is not part of this game.</summary>
    public ISaveSection? Find(string key) => _byKey.GetValueOrDefault(key);

    /// <summary>The document's member a section bound here owns.</summary>
    public SaveSlot SlotOf(ISaveSection section) => _slots[section];

    /// <summary>The key <paramref name="section"/> declares for <paramref name="phase"/>, or <see cref="SavePlaceAttribute.None"/>.</summary>
    public static int Key(ISaveSection section, SavePhase phase) =>
        section.GetType().GetCustomAttribute<SavePlaceAttribute>(false)?.Of(phase) ?? SavePlaceAttribute.None;

    /// <summary>The first pass <paramref name="section"/> takes part in without a key for it; null when it has one in each.</summary>
    private static SavePhase? Unplaced(ISaveSection section)
    {
        if (section is LoadStep)
            return Key(section, SavePhase.Load) == SavePlaceAttribute.None && Key(section, SavePhase.AfterLoad) == SavePlaceAttribute.None ? SavePhase.Load : null;
        foreach (var phase in new[] { SavePhase.Save, SavePhase.Load, SavePhase.AfterLoad })
        {
            var takesPart = phase switch
            {
                SavePhase.Save => true,
                SavePhase.Load => Overrides(section, nameof(SaveSection<object>.Load)),
                _ => Overrides(section, nameof(SaveSection<object>.AfterLoad)),
            };
            if (takesPart && Key(section, phase) == SavePlaceAttribute.None)
                return phase;
        }
        return null;
    }

    /// <summary>Whether the section's class has its own <paramref name="method"/> rather than its base's, which does nothing.</summary>
    private static bool Overrides(ISaveSection section, string method) =>
        section.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance) is { } own && own.DeclaringType != own.GetBaseDefinition().DeclaringType;

    /// <summary>The sections with a key in <paramref name="phase"/>, by their keys, after those they declare they load after.</summary>
    private static List<ISaveSection> Place(List<ISaveSection> sections, SavePhase phase)
    {
        var placed = sections.Where(s => Key(s, phase) != SavePlaceAttribute.None).ToList();
        foreach (var shared in placed.GroupBy(s => Key(s, phase)).Where(g => g.Count() > 1))
            throw new InvalidOperationException($"{string.Join(" and ", shared.Select(s => s.GetType().Name + " (\"" + s.Key + "\")"))} both take place {shared.Key} of the save's {phase} order");
        return DeclaredOrder.Sort(placed, s => Key(s, phase),
            s => phase == SavePhase.Load ? placed.Where(other => LoadsAfter(s).Contains(other.Key)) : [],
            s => "\"" + s.Key + "\"", $"The save's {phase} order");
    }

    private static IEnumerable<string> LoadsAfter(ISaveSection section) =>
        section.GetType().GetCustomAttributes<LoadAfterAttribute>(false).Select(a => a.Key);
}
