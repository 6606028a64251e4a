namespace Duskwold.Modules.ABTests.Domain;

/// <summary>Which variant of the A/B test "WITCH_TYPE" the server gives this player; read anew on every call.</summary>
public interface IWitchTypeABTestsService
{
    bool IsLegacy();

    bool IsNew();
}
