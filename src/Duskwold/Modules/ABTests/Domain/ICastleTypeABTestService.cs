namespace Duskwold.Modules.ABTests.Domain;

/// <summary>Which variant of the A/B test "CASTLE_TYPE" the server gives this player; read anew on every call.</summary>
public interface ICastleTypeABTestService
{
    bool IsLegacy();

    bool IsNew();
}
