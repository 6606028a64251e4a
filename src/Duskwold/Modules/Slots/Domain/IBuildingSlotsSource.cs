namespace Duskwold.Modules.Slots.Domain;

/// <summary>The slots the buildings' views offer (named "{buildingId}_{TYPE}_{nnn}"), in the buildings' order.</summary>
public interface IBuildingSlotsSource
{
    IEnumerable<ISlotView> Slots { get; }
}
