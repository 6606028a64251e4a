/*
 * True for IsNew only when "HEROES_TYPE" reads exactly "new"; the inherited IsLegacy is its
 * negation.
 */
using Duskwold.Modules.ABTests.Domain;

namespace Duskwold.Modules.ABTests.Services;

public sealed class HeroTypeABTestService() : DynamicVariableABTest("HEROES_TYPE", "new"), IHeroTypeABTestService
{
    public bool IsNew() => IsVariant();
}
