namespace Duskwold.Modules.Cities.Domain;

/// <summary>The buildings feature's creation of one building controller per building view of the opened city.</summary>
public interface ICityBuildingsCreation
{
    void CreateCityBuildings();
}
