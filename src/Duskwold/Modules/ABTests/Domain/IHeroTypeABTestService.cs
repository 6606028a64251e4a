namespace Duskwold.Modules.ABTests.Domain;

/// <summary>Which variant of the A/B test "HEROES_TYPE" the server gives this player; read anew on every call.</summary>
public interface IHeroTypeABTestService
{
    bool IsLegacy();

    bool IsNew();
}
