/*
 * The variant text here is "royal", not "new"; the inherited IsLegacy covers every other value.
 */
using Duskwold.Modules.ABTests.Domain;

namespace Duskwold.Modules.ABTests.Services;

public sealed class NoAdsTypeAbTestService() : DynamicVariableABTest("NO_ADS_TYPE", "royal"), INoAdsTypeAbTestService
{
    public bool IsRoyal() => IsVariant();
}
