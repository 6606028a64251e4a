using Duskwold.Engine.Scenes;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.Views;

/// <summary>Marks scenery that only the player's own village shows; another player's village hides it.</summary>
public sealed class PlayerOnlyEnvironmentVisuals : SceneComponent, IPlayerOnlyEnvironmentVisuals
{
    public void Hide() => SceneObject.SetActive(false);
}
