namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>Finds the environment of the loaded city and drives it.</summary>
public interface IPrestigeVillageEnvironmentService
{
    void InitializeEnvironment();

    void UpdateEnvironmentVisuals(int index);
}
