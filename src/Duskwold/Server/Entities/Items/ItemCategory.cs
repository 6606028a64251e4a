/*
 * Defines the item categories as named static instances, which Item.Init and Inventory.Init obtain
 * by parsing configuration names. The private constructor keeps other classes from adding values.
 */
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Server.Entities.Items;

/// <summary>What kind of slot an item fits; a slot of <see cref="ALL"/> takes any item.</summary>
public sealed class ItemCategory : EnumBaseType
{
    /// <summary>
    /// Inventory also gives this to its slots when the template names no slot groups.
    /// </summary>
    public static readonly ItemCategory NONE = new("NONE");
    public static readonly ItemCategory WEAPON = new("WEAPON");
    public static readonly ItemCategory SHIELD = new("SHIELD");
    public static readonly ItemCategory HEAD = new("HEAD");
    public static readonly ItemCategory CHEST = new("CHEST");
    public static readonly ItemCategory FEET = new("FEET");
    public static readonly ItemCategory ONE_HAND = new("ONE_HAND");
    public static readonly ItemCategory EQUIPPABLE = new("EQUIPPABLE");
    public static readonly ItemCategory CONSUMABLE = new("CONSUMABLE");
    public static readonly ItemCategory CRAFTING = new("CRAFTING");
    public static readonly ItemCategory FRAGMENTS = new("FRAGMENTS");
    /// <summary>
    /// Works only on the slot's side: an item that lists ALL still needs WEAPON among its
    /// categories to fit a WEAPON slot.
    /// </summary>
    public static readonly ItemCategory ALL = new("ALL");

    private ItemCategory(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
