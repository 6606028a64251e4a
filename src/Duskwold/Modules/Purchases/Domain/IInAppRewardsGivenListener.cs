namespace Duskwold.Modules.Purchases.Domain;

/// <summary>Told when a store purchase's rewards have been given, before its caller hears of it, so what the purchase
/// used up (an offer's allowance) ends at once.</summary>
public interface IInAppRewardsGivenListener
{
    void OnInAppRewardsGiven();
}
