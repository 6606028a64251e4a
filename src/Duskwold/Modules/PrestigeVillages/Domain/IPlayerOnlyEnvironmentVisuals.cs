namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>Scenery inside an environment template that only the player's own village shows.</summary>
public interface IPlayerOnlyEnvironmentVisuals
{
    void Hide();
}
