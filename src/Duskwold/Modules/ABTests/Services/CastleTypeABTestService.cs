/*
 * True for IsNew only when "CASTLE_TYPE" reads exactly "new"; the inherited IsLegacy is its
 * negation.
 */
using Duskwold.Modules.ABTests.Domain;

namespace Duskwold.Modules.ABTests.Services;

public sealed class CastleTypeABTestService() : DynamicVariableABTest("CASTLE_TYPE", "new"), ICastleTypeABTestService
{
    public bool IsNew() => IsVariant();
}
