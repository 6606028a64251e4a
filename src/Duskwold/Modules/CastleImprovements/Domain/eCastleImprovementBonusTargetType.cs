/*
 * Sorts what a bonus applies to; both repositories pass ANY as the fallback when reading a row's
 * text.
 */
namespace Duskwold.Modules.CastleImprovements.Domain;

public enum eCastleImprovementBonusTargetType
{
    ANY = 0,
    CURRENCY = 1,
    BUILDINGSUBTYPE = 2,
    CURRENCYCATEGORY = 3,
}
