namespace Duskwold.Modules.Cities.Domain;

/// <summary>Tags of the city view objects in the scenes.</summary>
public static class CityConstants
{
    public const string CITY_TAG = "CityView";
    public const string CASTLE_CITY_TAG = "CastleCityView";
    public const string ATTACK_CITY_TAG = "AttackCityView";
    public const string BATTLE_CITY_TAG = "BattleCityView";
}
