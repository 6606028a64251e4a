namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The buildings of the current city.</summary>
public interface IBuildingsSystem
{
    /// <summary>The building of that id, or null.</summary>
    IBuildingController? Find(string id);
}
