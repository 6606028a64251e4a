namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>Whether the shop pack of a store product is unlocked, as the offers ask it.</summary>
public interface ICyclicOffersUnlocks
{
    bool IsShopPackUnlocked(string inAppId);
}
