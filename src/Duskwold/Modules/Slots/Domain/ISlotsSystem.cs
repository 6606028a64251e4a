namespace Duskwold.Modules.Slots.Domain;

/// <summary>The named spots of the city per context ("MAIN", "ATTACK"), random picks and reservations.</summary>
public interface ISlotsSystem
{
    void Rescan();

    void Initialize();

    /// <summary>A spot to walk to next: an entrance at once, else a free idle slot, else a reserved idle slot.</summary>
    SlotData FindAnyRandomSlotSafe(string context, string? slotIdToIgnore);

    SlotData FindRandomSlot(string context, Func<SlotData, bool> filter);

    void LockSlot(string context, string? slotId);

    void FreeSlot(SlotData slot);
}
