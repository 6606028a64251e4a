namespace Duskwold.Modules.Slots.Domain;

/// <summary>Where the slot views of the open scenes are.</summary>
public interface ISlotsFinderService
{
    IEnumerable<ISlotView> FindSlotsInMainScene();
}
