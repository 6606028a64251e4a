/*
 * Keeps slots keyed by position and converts them to and from a list for JSON. Lookups fall back
 * to the shared NullSlot, so callers compare with it instead of null and must not write to it.
 */
using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>An inventory instance's server state; its slots travel as a list and live as a map by position.</summary>
public class InventoryDynamicModel
{
    public string? id;
    public string? templateId;
    public int level;

    private readonly Dictionary<int, Slot> _slots = new();

    [JsonIgnore] public IReadOnlyDictionary<int, Slot> SlotMap => _slots;

    /// <summary>
    /// The getter builds a new list, so without Replace the serializer would fill that temporary
    /// copy and the slots would be lost.
    /// </summary>
    [JsonProperty("slots", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<Slot> slots
    {
        get => _slots.Values.ToList();
        set
        {
            _slots.Clear();
            // When two slots share a position, the later one wins.
            foreach (var slot in value)
                _slots[slot.position] = slot;
        }
    }

    /// <summary>The empty slot every lookup that finds nothing returns; it is never stored.</summary>
    public static readonly Slot NullSlot = new();

    [JsonIgnore] public int Count => _slots.Count;

    public Slot GetSlotByPosition(int position) => _slots.GetValueOrDefault(position) ?? NullSlot;

    public Slot GetSlotByItemId(string? itemId) => _slots.Values.FirstOrDefault(slot => slot.itemId == itemId) ?? NullSlot;

    public void SetSlot(int position, string itemId)
    {
        // An occupied position keeps its Slot object and only the item changes.
        if (!_slots.TryGetValue(position, out var slot))
            _slots[position] = slot = new Slot { position = position };
        slot.itemId = itemId;
    }

    public void RemoveSlot(int position) => _slots.Remove(position);

    /// <summary>
    /// Removes whatever is stored at that position, even if it is another Slot object.
    /// </summary>
    public void RemoveSlot(Slot slot) => _slots.Remove(slot.position);

    public void SetOrRemoveSlot(int position, string? itemId)
    {
        if (string.IsNullOrEmpty(itemId))
            RemoveSlot(position);
        else
            SetSlot(position, itemId);
    }
}
