using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>The builders as the castle's screens read them: free unless the test makes them all busy.</summary>
public sealed class TestBuilders : IBuildersUIService
{
    public bool HasAnyBuildJobAvailable { get; set; } = true;

    public void AccelerateTimedLevelUp(string id)
    {
    }
}
