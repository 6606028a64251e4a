namespace Duskwold.Modules.Villagers.Domain;

public interface IVillagersSystem
{
    /// <summary>Recomputes the villagers, as after a load.</summary>
    void Refresh();
}
