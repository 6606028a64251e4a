namespace Duskwold.Rules.Resources;

/// <summary>
/// A warehouse whose premium currency is one fixed id. The game's resource table marks several rows premium,
/// and the framework's instant prices, boosts and speed-ups must all pay in the same one on client and server.
/// </summary>
public class PinnedPremiumWarehouse(string premiumId) : ResourcesWarehouse
{
    public override string GetPremiumId() => premiumId;
}
