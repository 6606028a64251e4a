namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>Whether villagers live now: not while a battle or a raid is fought.</summary>
public interface IVillagersExternalDataService
{
    bool ShouldTick { get; }
}
