using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Items;

/// <summary>
/// The item and inventory decisions the client's item service and the game server both take, over plain names and
/// counts so each side can feed them from its own records. Every check answers an error code; <see cref="ErrorCodes.ItemsNone"/>
/// means the operation may go ahead.
/// </summary>
public static class ItemRules
{
    /// <summary>The slot category that accepts any item.</summary>
    public const string AnyCategory = "ALL";

    /// <summary>The category of a slot when the inventory names no slot groups.</summary>
    public const string NoCategory = "NONE";

    /// <summary>
    /// One category per slot up to the largest size: slot i takes slot group i, and every slot beyond the groups
    /// takes the last group's category.
    /// </summary>
    public static string[] SlotCategories(IReadOnlyList<string> slotGroups, IReadOnlyList<int> sizes)
    {
        var slots = sizes.Count == 0 ? 0 : Math.Max(0, sizes[^1]);
        return Enumerable.Range(0, slots)
            .Select(i => slotGroups.Count == 0 ? NoCategory : slotGroups[Math.Min(i, slotGroups.Count - 1)])
            .ToArray();
    }

    /// <summary>Whether the slot exists and its category accepts an item of these categories.</summary>
    public static bool Accepts(IReadOnlyList<string> slotCategories, int slot, IEnumerable<string> itemCategories) =>
        slot >= 0 && slot < slotCategories.Count
        && (slotCategories[slot] == AnyCategory || itemCategories.Contains(slotCategories[slot], StringComparer.Ordinal));

    /// <summary>The first empty slot that accepts an item of these categories, or -1.</summary>
    public static int FreeSlot(IReadOnlyList<string> slotCategories, IReadOnlyList<string> itemCategories, Func<int, bool> isEmpty)
    {
        for (var slot = 0; slot < slotCategories.Count; slot++)
        {
            if (isEmpty(slot) && Accepts(slotCategories, slot, itemCategories))
                return slot;
        }
        return -1;
    }

    /// <summary>An item may leave its slot when there is one and it holds some quantity.</summary>
    public static int CheckMovable(int? quantity) => quantity switch
    {
        null => ErrorCodes.InventoryInvalidSlot,
        < 1 => ErrorCodes.ItemsNoQuantity,
        _ => ErrorCodes.ItemsNone,
    };

    /// <summary>
    /// Whether two slots may exchange their items. Inside one inventory any two of its slots may; between two
    /// inventories each item must fit the category of the slot it goes to (<paramref name="otherCategories"/> is null
    /// when the target slot is empty).
    /// </summary>
    public static int CheckExchange(bool sameInventory, IReadOnlyList<string> sourceSlots, int source, IReadOnlyList<string> targetSlots, int target,
        IReadOnlyList<string> movingCategories, IReadOnlyList<string>? otherCategories)
    {
        if (sameInventory)
            return target >= 0 && target < targetSlots.Count ? ErrorCodes.ItemsNone : ErrorCodes.InventoryInvalidSlot;
        var fits = Accepts(targetSlots, target, movingCategories) && (otherCategories is null || Accepts(sourceSlots, source, otherCategories));
        return fits ? ErrorCodes.ItemsNone : ErrorCodes.InventoryInvalidSlot;
    }

    /// <summary>Removing takes at least one unit and no more than the item holds.</summary>
    public static int CheckRemove(int? held, int asked) => held switch
    {
        null => ErrorCodes.InventoryInvalidSlot,
        _ when asked < 1 || held < asked => ErrorCodes.ItemsNoQuantity,
        _ => ErrorCodes.ItemsNone,
    };

    /// <summary>
    /// Whether the materials for <paramref name="units"/> improvements or crafts are held. An item whose first
    /// material is a "none" entry (in any letter case) cannot be made from materials. <paramref name="held"/>
    /// answers the quantity of the material item of a template, null when there is none.
    /// </summary>
    public static int CheckMaterials(IReadOnlyList<string> materials, IReadOnlyList<int> amounts, int units, Func<string, int?> held)
    {
        if (materials.Count > 0 && materials[0].Contains("none", StringComparison.OrdinalIgnoreCase))
            return ErrorCodes.ItemsInvalidOperation;
        for (var i = 0; i < materials.Count; i++)
        {
            if (held(materials[i]) is not { } quantity)
                return ErrorCodes.ItemsSourceItemNotFound;
            if (quantity < (long)Amount(amounts, i) * units)
                return ErrorCodes.ItemsCraftingInsufficientItems;
        }
        return ErrorCodes.ItemsNone;
    }

    /// <summary>The amount of the material at an index; a material without an amount costs nothing.</summary>
    public static int Amount(IReadOnlyList<int> amounts, int index) => index < amounts.Count ? amounts[index] : 0;
}
