namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that shows whether a converter works.</summary>
public interface IConverterRefreshMenu
{
    void OnConverterStartedWorking(string buildingId);

    void OnConverterStoppedWorking(string buildingId);
}
