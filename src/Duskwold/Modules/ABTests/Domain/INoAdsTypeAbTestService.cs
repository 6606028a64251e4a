namespace Duskwold.Modules.ABTests.Domain;

/// <summary>Which variant of the A/B test "NO_ADS_TYPE" the server gives this player; read anew on every call.</summary>
public interface INoAdsTypeAbTestService
{
    bool IsLegacy();

    bool IsRoyal();
}
