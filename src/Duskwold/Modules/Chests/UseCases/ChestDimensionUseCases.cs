using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Chests.UseCases;

/// <summary>
/// The card-reward dimension chest spins and purchases are sent with: 99 in the new heroes variant, else the built
/// tavern's tier, else 0. The server rolls the gacha of that variant when one is defined.
/// </summary>
public sealed class ChestDimensionUseCases(ICastleSystem castleSystem, IHeroTypeABTestService heroTypeAbTestService) : IPurchaseDimensionService
{
    public const int NewHeroesDimension = 99;
    public const int DEFAULT_DIMENSION = 0;

    public int GetCurrentDimension()
    {
        if (heroTypeAbTestService.IsNew())
            return NewHeroesDimension;
        return castleSystem.Find(CastleConstants.TAVERN_ID) is { Model.IsBuilt: true } tavern ? tavern.Model.Tier : DEFAULT_DIMENSION;
    }

    public int GetPurchaseDimension(string id) => GetCurrentDimension();
}
