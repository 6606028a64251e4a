/*
 * True for IsNew only when "WITCH_TYPE" reads exactly "new"; the inherited IsLegacy is its
 * negation.
 */
using Duskwold.Modules.ABTests.Domain;

namespace Duskwold.Modules.ABTests.Services;

public sealed class WitchTypeABTestService() : DynamicVariableABTest("WITCH_TYPE", "new"), IWitchTypeABTestsService
{
    public bool IsNew() => IsVariant();
}
