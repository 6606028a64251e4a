using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>Which hero holds a room, a point of interest or a dungeon; ids compare exactly.</summary>
public sealed class HeroAssignmentsCache
{
    private readonly Dictionary<(eHeroAssignment, string), IHeroController> _entries = new();

    public void Put(IHeroController hero, eHeroAssignment type, string? id) => _entries[(type, id ?? "")] = hero;

    public void Remove(eHeroAssignment type, string? id) => _entries.Remove((type, id ?? ""));

    public bool TryGetValue(eHeroAssignment type, string? id, out IHeroController? hero) => _entries.TryGetValue((type, id ?? ""), out hero);

    public void Clear() => _entries.Clear();
}
