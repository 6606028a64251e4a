namespace Duskwold.Modules.Slots.Domain;

/// <summary>The slots of one context and which of them are reserved.</summary>
public sealed class SlotsModel(string context)
{
    public string Context { get; } = context;

    public Dictionary<string, SlotData> Slots { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ReservedSlots { get; } = new(StringComparer.Ordinal);
}
