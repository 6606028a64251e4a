namespace Duskwold.Modules.Purchases.Domain;

/// <summary>How much of a resource the kingdom's daily generators make per day; packs scale with it.</summary>
public interface IPurchaseDailyResourcesService
{
    double GetDailyAmount(string resource);
}
