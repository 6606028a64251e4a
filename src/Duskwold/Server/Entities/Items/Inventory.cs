using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Rules.Items;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Items;

/// <summary>
/// Numbered slots of item ids, each accepting the item categories its slot group names. Items of one template
/// stack: adding one the inventory already has grows the existing item instead of taking a slot.
/// </summary>
public class Inventory
{
    [Inject] protected IWarehouse<Item> itemWarehouse = null!;
    [Inject] protected IGameDynamicModel dynamicModel = null!;

    public Inventory(InventoryStaticModel template, InventoryDynamicModel data) => Init(template, data);

    public InventoryStaticModel Template { get; private set; } = null!;
    public InventoryDynamicModel Data { get; private set; } = null!;
    public ItemCategory[] CategoriesAllowed { get; private set; } = [];

    public virtual string Id
    {
        get => Data.id ?? "";
        set => Data.id = value;
    }

    public string TemplateId => Template.id;
    public bool IsOwnerAffected => Template.affect_owner;
    public int Level => Data.level;
    public int Size => At(Template.size, Data.level);

    /// <summary>One category per slot up to the largest size; slots beyond the groups take the last group's.</summary>
    public virtual void Init(InventoryStaticModel template, InventoryDynamicModel data)
    {
        Template = template;
        Data = data;
        var groups = template.slot_groups.Select(EnumBaseType.Parse<ItemCategory>).ToArray();
        var slots = template.size.Length == 0 ? 0 : template.size[^1];
        CategoriesAllowed = Enumerable.Range(0, slots)
            .Select(i => groups.Length == 0 ? ItemCategory.NONE : groups[Math.Min(i, groups.Length - 1)]).ToArray();
    }

    public Item? GetItemBySlotPosition(int position)
    {
        var slot = Data.GetSlotByPosition(position);
        return slot == InventoryDynamicModel.NullSlot ? null : itemWarehouse.Find(slot.itemId);
    }

    /// <summary>The first item of the template with some quantity, else the last empty one, else null.</summary>
    public Item? GetitemByTemplate(string templateId)
    {
        Item? empty = null;
        foreach (var item in GetItems().Where(item => item.TemplateId == templateId))
        {
            if (item.Quantity > 0)
                return item;
            empty = item;
        }
        return empty;
    }

    public List<Item> GetItems() => Data.SlotMap.Values.Select(slot => itemWarehouse.Find(slot.itemId)).OfType<Item>().ToList();

    public bool Contains(string? itemId) => Data.GetSlotByItemId(itemId) != InventoryDynamicModel.NullSlot;

    /// <summary>The slot's category must accept the item, and the slot must be empty or hold the same template.</summary>
    public bool IsValidSlot(int slot, Item item)
    {
        if (slot < 0 || slot >= CategoriesAllowed.Length)
            return false;
        return AcceptsCategory(slot, item) && (GetItemBySlotPosition(slot) is not { } held || held.TemplateId == item.TemplateId);
    }

    public bool AcceptsCategory(int slot, Item item) =>
        slot >= 0 && slot < CategoriesAllowed.Length && (CategoriesAllowed[slot] == ItemCategory.ALL || item.Categories.Contains(CategoriesAllowed[slot]));

    public int FindFreeValidSlotForItem(Item item)
    {
        for (var i = 0; i < CategoriesAllowed.Length; i++)
        {
            if (IsValidSlot(i, item))
                return i;
        }
        return -1;
    }

    public bool CanStoreItem(Item item) => FindFreeValidSlotForItem(item) >= 0;

    public bool AddItem(Item item)
    {
        var slot = FindFreeValidSlotForItem(item);
        return slot >= 0 && DoAddItemAtSlot(slot, item);
    }

    /// <summary>An item of a template already held is stacked onto that item and not placed itself.</summary>
    public bool DoAddItemAtSlot(int position, Item item)
    {
        if (Contains(item.Id))
            return false;
        if (GetitemByTemplate(item.TemplateId) is { } stack)
            stack.Quantity += Math.Max(item.Quantity, 1);
        else
            Data.SetSlot(position, item.Id);
        return true;
    }

    public void SetOrRemoveSlot(int position, string? itemId) => Data.SetOrRemoveSlot(position, itemId);

    /// <summary>Removes the slot and the item in it for good.</summary>
    public void RemoveSlot(int position)
    {
        var itemId = Data.GetSlotByPosition(position).itemId;
        Data.RemoveSlot(position);
        if (itemWarehouse.Find(itemId) != null)
            itemWarehouse.Unregister(itemId);
        dynamicModel.RemoveItem(itemId);
    }

    /// <summary>Takes the item out of the inventory; it stays registered.</summary>
    public void Remove(Item item)
    {
        var slot = Data.GetSlotByItemId(item.Id);
        if (slot != InventoryDynamicModel.NullSlot)
            Data.RemoveSlot(slot);
    }

    /// <summary>Where the item, or the item of its template this inventory stacks it onto, lies; -1 when nowhere.</summary>
    public int GetSlotPostion(Item item)
    {
        if (GetitemByTemplate(item.TemplateId) is { } held)
            return GetSlotPostion(held.Id);
        if (itemWarehouse.Find(item.Id) == null)
            itemWarehouse.Register(item.Id, item);
        return GetSlotPostion(item.Id);
    }

    public int GetSlotPostion(string itemId) => Data.GetSlotByItemId(itemId).position;

    private static int At(int[] levels, int level) => levels.Length == 0 ? 0 : levels[Math.Clamp(level, 0, levels.Length - 1)];

    public class Factory : PlaceholderFactory<InventoryStaticModel, InventoryDynamicModel, Inventory>
    {
    }
}
