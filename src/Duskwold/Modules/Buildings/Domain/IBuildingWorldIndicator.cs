namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The panel over a built building: its status and its production or queue.</summary>
public interface IBuildingWorldIndicator
{
    void Refresh();

    void SetData(IBuildingController building);

    void Tick(float deltaTime);

    void Initialize();

    void Dispose();
}
