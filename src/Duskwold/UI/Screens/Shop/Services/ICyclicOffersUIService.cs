namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>What the screens ask of the cyclic offers beyond the offers themselves.</summary>
public interface ICyclicOffersUIService
{
    /// <summary>
    /// Whether some group runs an offer whose pack brings that manager; an offer whose pack the content lacks, or
    /// that brings no managers, does not count.
    /// </summary>
    bool HasAnyActiveOfferManager(string managerId);
}
