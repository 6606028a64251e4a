using System.Numerics;

namespace Duskwold.Modules.Slots.Domain;

/// <summary>A slot as handed out: a copy, so a later rescan does not move a slot a caller holds. The default value is
/// the empty slot (no id).</summary>
public readonly record struct SlotData(string? Id, string? Context, eSlotType Type, Vector3 Position)
{
    public bool IsEmpty => string.IsNullOrEmpty(Id);
}
