using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Tests.Modules.PointsOfInterest;

/// <summary>The map's points as a screen that only looks a point up sees them; every other use is a fault of the test.</summary>
public abstract class PointsOfInterestSystemFake : IPointsOfInterestSystem
{
    public abstract IPointOfInterestController? Find(string poiId);

    public IReadOnlyList<IPointOfInterestController> PointsOfInterest => throw Unused();

    public bool ArePointsOfInterestUnlocked() => throw Unused();

    public void Initialize() => throw Unused();

    public void Tick(float deltaTime, bool isSimulating) => throw Unused();

    public void Dispose() => throw Unused();

    public bool IsOptionAvailable(string poiId, string optionId, string? heroId) => throw Unused();

    public void ClaimAdventure(string poiId) => throw Unused();

    public void ForceActivate(string poiId) => throw Unused();

    public void ResetEventPointsTimesClaimed() => throw Unused();

    private static NotSupportedException Unused() => new("the screen under test only looks points up");
}
