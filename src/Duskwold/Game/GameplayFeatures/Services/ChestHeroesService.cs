using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.ChestPaths.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>The heroes feature as the chest paths ask for it.</summary>
public sealed class ChestHeroesService(IGameplayFeaturesSystem gameplayFeaturesSystem) : IChestHeroesService
{
    public bool AreHeroesUnlocked => gameplayFeaturesSystem.AreHeroesUnlocked();
}
