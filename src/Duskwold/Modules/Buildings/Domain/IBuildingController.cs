namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One building's behaviour.</summary>
public interface IBuildingController
{
    IBuildingStaticModel StaticModel { get; }
}
