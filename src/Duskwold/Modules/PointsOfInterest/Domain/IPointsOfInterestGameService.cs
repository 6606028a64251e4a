namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the game system calls of the points-of-interest module.</summary>
public interface IPointsOfInterestGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
