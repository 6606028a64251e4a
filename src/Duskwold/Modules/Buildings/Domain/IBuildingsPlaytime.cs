namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The seconds played in the current city over every session (the value of the buildings' analytics).</summary>
public interface IBuildingsPlaytime
{
    float Playtime { get; }
}
