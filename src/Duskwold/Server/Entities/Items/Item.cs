using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Server.Entities.Stats;
using Duskwold.Rules.Items;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Items;

/// <summary>One item the player holds: its configuration row with its server-backed state, and the stat modifiers
/// this instance grants to whoever wears it.</summary>
public class Item
{
    private static readonly StatModifierFactory ModifierFactory = new();
    private readonly List<StatModifier> _modifiers = [];

    public Item(ItemStaticModel template, ItemDynamicModel data) => Init(template, data);

    public ItemStaticModel Template { get; private set; } = null!;
    public ItemDynamicModel Data { get; private set; } = null!;
    public ItemType Type { get; private set; } = ItemType.NONE;
    public ItemCategory[] Categories { get; private set; } = [];

    public virtual string Id
    {
        get => Data.id ?? "";
        set => Data.id = value;
    }

    public string TemplateId => Template.id;

    /// <summary>Counted from 1; the state stores it from 0, and a write stores the value as given.</summary>
    public int Level
    {
        get => Data.level + 1;
        set => Data.level = value;
    }

    public int Quantity
    {
        get => Data.quantity;
        set => Data.quantity = value;
    }

    public string[] StatsModified => Data.stats_modified ?? [];
    public string[] StatsModifiedValues => Data.stats_modified_values ?? [];
    public IReadOnlyList<StatModifier> Modifiers => _modifiers;

    public virtual void Init(ItemStaticModel template, ItemDynamicModel data)
    {
        Template = template;
        Data = data;
        Type = EnumBaseType.Parse<ItemType>(template.type);
        Categories = template.categories.Select(EnumBaseType.Parse<ItemCategory>).ToArray();
        CreateAndSetModifiers();
    }

    /// <summary>Plain and multiplying modifiers act on the equipment layer, percentages on the current one.</summary>
    public virtual void CreateAndSetModifiers()
    {
        _modifiers.Clear();
        var names = StatsModified;
        var values = StatsModifiedValues;
        for (var i = 0; i < Math.Min(names.Length, values.Length); i++)
        {
            if (string.IsNullOrEmpty(names[i]))
                continue;
            var type = EnumBaseType.Parse<StatType>(names[i]);
            if (type != StatType.NONE)
                _modifiers.Add(ModifierFactory.Parse(values[i], type, false, false, EStatValueType.Equipped));
        }
    }

    public virtual void Refresh() => CreateAndSetModifiers();

    public class Factory : PlaceholderFactory<ItemStaticModel, ItemDynamicModel, Item>
    {
    }
}
