using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The hero tokens, one currency per rarity, that stand in for fragments.</summary>
public interface IHeroesTokensService
{
    void AddTokens(int tokens, eCollectionCardRarity rarity);

    void SubtractTokens(int tokens, eCollectionCardRarity rarity);

    int GetTokens(eCollectionCardRarity rarity);
}
