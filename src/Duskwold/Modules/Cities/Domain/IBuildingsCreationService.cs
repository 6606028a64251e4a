namespace Duskwold.Modules.Cities.Domain;

/// <summary>The buildings feature's creation of one building controller per building view of the opened city, and
/// their disposal when that city's scene closes.</summary>
public interface IBuildingsCreationService
{
    void Create();

    void DisposeCityBuildings();
}
