using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>The builders as the castle's screens read them: free unless the test makes them all busy; a finish for gems is only noted.</summary>
public sealed class TestBuilders : IBuildersUIService
{
    public bool HasAnyBuildJobAvailable { get; set; } = true;

    /// <summary>The builds asked to be finished for gems, in order.</summary>
    public List<string> Accelerated { get; } = [];

    public void AccelerateTimedLevelUp(string id) => Accelerated.Add(id);
}

/// <summary>A gem a started ten seconds of a build, so a price falls as the build runs.</summary>
public sealed class TenSecondGems : Duskwold.Modules.TimeToGems.Domain.ITimeToGemsService
{
    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public int GetGemsCost(float time) => (int)Math.Ceiling(Math.Max(0f, time) / 10f);
}
