using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// A stack's template. Id, look, size and attributes are fixed at construction; the collections start empty (the
/// attack pattern holds the single offset (0, 0)) and the factory fills them.
/// </summary>
public sealed class BattleUnitTemplate(string id, string unitBase, long maxSize, IBattleUnitAttributesTemplate attributes) : IBattleUnitTemplate
{
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal);
    private readonly List<string> _tagsInOrder = [];

    public string Id { get; } = id;

    public string UnitBase { get; } = unitBase;

    public long MaxSize { get; } = maxSize;

    public IBattleUnitAttributesTemplate Attributes { get; } = attributes;

    /// <summary>The damage entries, edited in place by the factory and the hero bonuses.</summary>
    public List<BattleUnitDamage> damage { get; } = [];

    public IReadOnlyList<BattleUnitDamage> Damage => damage;

    /// <summary>The attack pattern, replaced by the factory.</summary>
    public List<AxialCoordinates> attackCells { get; } = [new AxialCoordinates(0, 0)];

    public IReadOnlyList<AxialCoordinates> AttackCells => attackCells;

    public IReadOnlyList<IBattleUnitSkillTemplate> Skills { get; set; } = [];

    public IReadOnlyCollection<string> Tags
    {
        get => _tags;
        set
        {
            _tags.Clear();
            _tagsInOrder.Clear();
            foreach (var tag in value)
                if (_tags.Add(tag)) _tagsInOrder.Add(tag);
        }
    }

    public IReadOnlyList<string> TagsInOrder => _tagsInOrder;

    public eUnitType UnitType { get; set; } = eUnitType.Regular;

    public IReadOnlySet<eDamageType> DamageWeaknesses { get; set; } = new HashSet<eDamageType>();

    public IReadOnlySet<string> TagWeaknesses { get; set; } = new HashSet<string>(StringComparer.Ordinal);

    public IReadOnlySet<string> TagResistances { get; set; } = new HashSet<string>(StringComparer.Ordinal);

    public IReadOnlySet<eDamageType> DamageResistances { get; set; } = new HashSet<eDamageType>();

    /// <summary>Asks the set itself rather than through the read-only collection the interface sees.</summary>
    public bool HasTag(string? tag) => tag != null && _tags.Contains(tag);
}
