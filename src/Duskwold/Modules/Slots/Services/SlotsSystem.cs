/*
 * Stores slots by context and id, hands out copies, and remembers which ids are reserved. Rescan
 * must run before the main context has anything to pick, since Model creates contexts empty.
 * LockSlot and FreeSlot change only the reservations, which FindAnyRandomSlotSafe reads to prefer
 * free idle slots.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Slots.Services;

/// <summary>
/// Keeps the slots found in the city per context. Random picks walk a fresh shuffle of the context's ids (the
/// injected random source, so tests can seed it); reservations survive rescans and are dropped with the system.
/// </summary>
public sealed class SlotsSystem : ISlotsSystem, ISlotsGameService
{
    [Inject] private ISlotsFinderService _slotsFinderService = null!;
    [Inject] private Log _log = null!;
    [Inject] private IRandom _random = null!;

    private Dictionary<string, SlotsModel>? _slotModels;
    private readonly List<string> _order = [];

    public void Initialize()
    {
        // Calling this again keeps the existing slots and reservations, which Model relies on.
        _slotModels ??= new Dictionary<string, SlotsModel>(StringComparer.Ordinal);
    }

    public void Dispose()
    {
        _slotModels?.Clear();
        _slotModels = null;
    }

    public void Rescan()
    {
        var views = new Dictionary<string, ISlotView>(StringComparer.Ordinal);
        foreach (var view in _slotsFinderService.FindSlotsInMainScene())
        {
            if (!views.TryAdd(view.Id, view)) _log.Warning($"#SLOTS# two slots are named {view.Id}; the second is ignored");
        }
        var model = Model(SlotContexts.Main);
        // The stale ids are copied to a list first, so nothing is removed from the dictionary
        // while its keys are being walked. ReservedSlots is left alone: an id that vanishes and
        // returns is still reserved.
        foreach (var id in model.Slots.Keys.Where(id => !views.ContainsKey(id)).ToList()) model.Slots.Remove(id);
        foreach (var (id, view) in views)
        {
            // A known slot takes only the new position and keeps the type it was first found with.
            model.Slots[id] = model.Slots.TryGetValue(id, out var known)
                ? known with { Position = view.Position }
                : new SlotData(id, SlotContexts.Main, view.Type, view.Position);
        }
    }

    public SlotData FindSlot(string context, string slotId) =>
        slotId != null && Model(context).Slots.TryGetValue(slotId, out var slot) ? slot : default;

    public SlotData FindAnyRandomSlotSafe(string context, string? slotIdToIgnore)
    {
        var model = Model(context);
        SlotData? fallback = null;
        foreach (var id in Shuffled(model))
        {
            if (id == slotIdToIgnore) continue;
            var slot = model.Slots[id];
            if (slot.Type == eSlotType.ENTRANCE) return slot;
            if (slot.Type != eSlotType.IDLE) continue;
            // Remembers the last reserved idle slot passed, in case nothing better follows. The
            // shuffle decides between the rest: a free idle slot met before an entrance is
            // returned first.
            fallback = slot;
            if (!model.ReservedSlots.Contains(id)) return slot;
        }
        if (fallback is { } reserved) return reserved;
        _log.Error("could not find any available slot");
        return default;
    }

    /// <summary>
    /// Reservations are not considered unless the filter does so. The filter must not ask for
    /// another random pick, which would refill the list being walked.
    /// </summary>
    public SlotData FindRandomSlot(string context, Func<SlotData, bool> filter)
    {
        var model = Model(context);
        foreach (var id in Shuffled(model))
        {
            if (filter(model.Slots[id])) return model.Slots[id];
        }
        return default;
    }

    public void LockSlot(string context, string? slotId)
    {
        // Returning when there is no store keeps a late call after Dispose from creating a new one
        // through Model.
        if (string.IsNullOrEmpty(slotId) || _slotModels is null) return;
        var model = Model(context);
        // Ids not in the context are ignored, so a slot must have been scanned before it can be
        // reserved.
        if (model.Slots.ContainsKey(slotId)) model.ReservedSlots.Add(slotId);
    }

    public void FreeSlot(SlotData slot)
    {
        if (_slotModels is null || slot.IsEmpty || slot.Context is null) return;
        Model(slot.Context).ReservedSlots.Remove(slot.Id!);
    }

    private SlotsModel Model(string context)
    {
        // Creates the store on demand, so lookups work before the game loop's Initialize.
        Initialize();
        if (!_slotModels!.TryGetValue(context, out var model)) _slotModels[context] = model = new SlotsModel(context);
        return model;
    }

    /// <summary>The context's ids in a fresh random order ; one list is reused.</summary>
    private List<string> Shuffled(SlotsModel model)
    {
        // The returned list is overwritten by the next call, so callers must finish with it first.
        _order.Clear();
        _order.AddRange(model.Slots.Keys);
        _random.Shuffle(_order);
        return _order;
    }
}
