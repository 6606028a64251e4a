using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Damages;

/// <summary>
/// One packet of damage from one source: an attack (its source the attacking stack) or a skill (its source the skill
/// controller), the source's tags as they were when it was made, and its entries. Packets and their entries come
/// from a <see cref="DamageInfoPool"/>: each packet owns its entries, so a packet handed on twice (a damage over time
/// applied every second) is copied first and never starts from what the last defender left in it.
/// </summary>
public sealed class DamageInfo
{
    private readonly List<Damage> _damages = new(4);
    private readonly List<string> _sourceTags = new(4);
    private readonly DamageInfoPool _pool;

    internal DamageInfo(DamageInfoPool pool) => _pool = pool;

    public eDamageSource Source { get; private set; }

    public object? SourceObject { get; private set; }

    public IReadOnlyList<string> SourceTags => _sourceTags;

    public IReadOnlyList<Damage> Damages => _damages;

    internal bool IsRented { get; set; }

    /// <summary>Adds an entry (the first of its type for bonus damage is found with <see cref="FirstOfType"/>).</summary>
    public Damage Add(eDamageType type, long amount)
    {
        var damage = _pool.RentDamage(type, amount);
        _damages.Add(damage);
        return damage;
    }

    public Damage? FirstOfType(eDamageType type)
    {
        for (var i = 0; i < _damages.Count; i++)
            if (_damages[i].Type == type) return _damages[i];
        return null;
    }

    internal void Start(eDamageSource source, object? sourceObject, IReadOnlyList<string>? tags)
    {
        Source = source;
        SourceObject = sourceObject;
        if (tags == null) return;
        for (var i = 0; i < tags.Count; i++) _sourceTags.Add(tags[i]);
    }

    internal void Clear(List<Damage> freeDamages)
    {
        for (var i = 0; i < _damages.Count; i++) freeDamages.Add(_damages[i]);
        _damages.Clear();
        _sourceTags.Clear();
        SourceObject = null;
        Source = eDamageSource.None;
    }
}
