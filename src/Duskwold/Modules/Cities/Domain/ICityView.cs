namespace Duskwold.Modules.Cities.Domain;

/// <summary>The view of an open city scene, on the object tagged "CityView".</summary>
public interface ICityView
{
    void Initialize();

    void Dispose();

    void SetupCameraLimits();
}
