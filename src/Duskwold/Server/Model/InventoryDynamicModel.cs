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

    [JsonProperty("slots", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<Slot> slots
    {
        get => _slots.Values.ToList();
        set
        {
            _slots.Clear();
            foreach (var slot in value)
                _slots[slot.position] = slot;
        }
    }
}
