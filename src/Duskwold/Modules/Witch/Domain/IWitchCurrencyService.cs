namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the witch pays with: monster eyes for offerings, astral essence for fusions.</summary>
public interface IWitchCurrencyService
{
    bool TrySpendOfferingTokens(int cost);

    bool CanAffordAstralEssence(int cost);

    bool TrySpendArcaneEssence(int cost);
}
