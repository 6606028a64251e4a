/*
 * Defines the item kinds as shared static instances. The private constructor stops other code from
 * creating further kinds, and each instance gives NONE as the default value for its type.
 */
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Server.Entities.Items;

public sealed class ItemType : EnumBaseType
{
    public static readonly ItemType NONE = new("NONE");
    public static readonly ItemType ITEM = new("ITEM");
    public static readonly ItemType CRAFTING = new("CRAFTING");
    public static readonly ItemType PETFRAGMENT = new("PETFRAGMENT");
    public static readonly ItemType SLOTITEM = new("SLOTITEM");
    public static readonly ItemType CHEST = new("CHEST");

    private ItemType(string name) : base(name)
    {
    }

    public override EnumBaseType GetDefaultValue() => NONE;
}
