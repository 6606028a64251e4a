using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Damages;

/// <summary>
/// Reuses damage packets and their entries, so a running battle makes no garbage per hit: whoever creates a packet
/// releases it once the defender has taken it (the damage numbers copy what they show).
/// </summary>
public sealed class DamageInfoPool
{
    /// <summary>The packets a fight usually holds at once (a damage over time keeps its packet for as long as it
    /// lasts), each with a couple of entries: made with the battle, so that its first hits and casts make none.</summary>
    public const int UsualPackets = 16;

    public const int UsualEntries = 2 * UsualPackets;

    private readonly List<DamageInfo> _free = new(UsualPackets);
    private readonly List<Damage> _freeDamages = new(UsualEntries);

    public DamageInfoPool()
    {
        while (_free.Count < UsualPackets) _free.Add(new DamageInfo(this));
        while (_freeDamages.Count < UsualEntries) _freeDamages.Add(new Damage(default, 0));
    }

    /// <summary>An empty packet of an attack by <paramref name="source"/>, with the tags of its template.</summary>
    public DamageInfo CreateAttackDamage(IVisualUnitGroupController source) =>
        Rent(eDamageSource.Attack, source, source.Model.Template.TagsInOrder);

    /// <summary>An empty packet of a skill, with the tags of the skill owner's template.</summary>
    public DamageInfo CreateSkillDamage(IBattleUnitSkillController source) =>
        Rent(eDamageSource.Skill, source, source.Unit.Model.Template.TagsInOrder);

    /// <summary>A fresh packet with the same source, tags and entries (amounts and severities as they are now).</summary>
    public DamageInfo Copy(DamageInfo original)
    {
        var copy = Rent(original.Source, original.SourceObject, original.SourceTags);
        for (var i = 0; i < original.Damages.Count; i++)
        {
            var entry = original.Damages[i];
            copy.Add(entry.Type, entry.Amount).Severity = entry.Severity;
        }
        return copy;
    }

    public void Release(DamageInfo? packet)
    {
        if (packet is not { IsRented: true }) return;
        packet.Clear(_freeDamages);
        packet.IsRented = false;
        _free.Add(packet);
    }

    internal Damage RentDamage(eDamageType type, long amount)
    {
        if (_freeDamages.Count == 0) return new Damage(type, amount);
        var damage = _freeDamages[^1];
        _freeDamages.RemoveAt(_freeDamages.Count - 1);
        damage.Set(type, amount);
        return damage;
    }

    private DamageInfo Rent(eDamageSource source, object? sourceObject, IReadOnlyList<string>? tags)
    {
        DamageInfo packet;
        if (_free.Count > 0)
        {
            packet = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else
        {
            packet = new DamageInfo(this);
        }
        packet.IsRented = true;
        packet.Start(source, sourceObject, tags);
        return packet;
    }
}
