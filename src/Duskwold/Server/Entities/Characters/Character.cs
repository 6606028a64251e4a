using Duskwold.Framework;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Entities.Stats;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>
/// A server-backed creature or avatar. Its health comes from its row's limits and leveling curve at the level it
/// has when made; the modifiers of the items it wears (everything in its inventories that affect their owner) are
/// added to its stats.
/// </summary>
public class Character
{
    private readonly Dictionary<string, Inventory> _inventories;
    private readonly List<Item> _equipped = [];

    public Character(CharacterStaticModel template, CharacterDynamicModel data, IReadOnlyDictionary<string, LevelingStaticModel> curves,
        Dictionary<string, Inventory> inventories)
    {
        Template = template;
        Data = data;
        var hpCurve = curves.GetValueOrDefault(template.hp_curve)
            ?? throw new InvalidDataException($"Character {template.id} names the leveling curve '{template.hp_curve}', which the configuration lacks.");
        MAX_HP = new Stat(StatType.MAX_HP, CalculateStatValue(template.HP, hpCurve.Curve));
        HP = new Stat(StatType.HP, MAX_HP.GetCurrentValue());
        Stats = new StatsCollection([MAX_HP, HP]);
        _inventories = inventories;
        SetupStats();
        EquipAllItems();
    }

    public CharacterStaticModel Template { get; }
    public CharacterDynamicModel Data { get; }
    public StatsCollection Stats { get; }
    public Stat HP { get; }
    public Stat MAX_HP { get; }
    public IReadOnlyList<Item> EquippedItems => _equipped;

    /// <summary>Set when the character warehouse resolves the row's evolution target; null when there is none.</summary>
    public Character? EvolutionTarget { get; set; }

    public string Id => Data.id ?? "";
    public string TemplateId => Template.id;

    public int Level
    {
        get => Data.level.Value;
        set => Data.level.Value = value;
    }

    public int ExperiencePoints
    {
        get => Data.xp.Value;
        set => Data.xp.Value = value;
    }

    public int Fragments => Data.fragments;

    public int HealthPoints
    {
        get => Data.current_health;
        set => Data.current_health = value;
    }

    public string Name => Template.name;
    public int Rarity => Template.rarity;
    public int MaxLevel => Template.max_level;

    public override string ToString() => $"{Id}[{TemplateId}]";

    /// <summary>A hook for kinds of character with more stats.</summary>
    protected virtual void SetupStats()
    {
    }

    /// <summary>The curve point of the level's share of the maximum level (the last point at or beyond it), scaled
    /// between the two limits and rounded up.</summary>
    public float CalculateStatValue(int[] limits, float[] curve)
    {
        if (limits.Length < 2 || curve.Length == 0)
            return limits.FirstOrDefault();
        var index = MaxLevel == 0 ? 0 : Level * curve.Length / MaxLevel;
        index = Math.Clamp(index, 0, curve.Length - 1);
        return MathF.Ceiling((limits[1] - limits[0]) * curve[index] + limits[0]);
    }

    public void EquipAllItems()
    {
        UnEquipItems(_equipped.ToList());
        foreach (var inventory in _inventories.Values.Where(inventory => inventory.IsOwnerAffected))
            EquipItems(inventory.GetItems());
    }

    public void EquipItems(IEnumerable<Item> items)
    {
        foreach (var item in items)
            EquipItem(item);
    }

    public void EquipItem(Item? item)
    {
        if (item == null)
        {
            FrameworkLog.Warning("#Item# trying to add null item");
            return;
        }
        Stats.AddModifierList(item.Modifiers);
        _equipped.Add(item);
    }

    public void UnEquipItems(IEnumerable<Item> items)
    {
        foreach (var item in items)
            UnEquipitem(item);
    }

    public void UnEquipitem(Item item)
    {
        if (!_equipped.Contains(item))
        {
            FrameworkLog.Error("#Item# trying to delete unequiped item");
            return;
        }
        Stats.RemoveModifierList(item.Modifiers);
        _equipped.Remove(item);
    }

    public float GetStatValue(StatType type) => Stats.GetStat(type).GetCurrentValue();

    public Inventory? GetInventoryByTemplate(string templateId) => _inventories.GetValueOrDefault(templateId);
}
