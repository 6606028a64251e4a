/*
 * Turns a card rarity into a currency id and passes each token operation to the currency service,
 * so no balance is held here.
 */
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>Hero tokens are the currencies "token_" + lower-case rarity.</summary>
public sealed class HeroesTokensService(ICurrencyService currencies) : IHeroesTokensService
{
    public static string TokenCurrency(eCollectionCardRarity rarity) => "token_" + rarity.ToString().ToLowerInvariant();

    public void AddTokens(int tokens, eCollectionCardRarity rarity) => currencies.Add(TokenCurrency(rarity), tokens, true, "Heroes", "Heroes");

    public void SubtractTokens(int tokens, eCollectionCardRarity rarity) => currencies.Subtract(TokenCurrency(rarity), tokens);

    public int GetTokens(eCollectionCardRarity rarity) => (int)currencies.Get(TokenCurrency(rarity));
}
