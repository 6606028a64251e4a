using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>A gem a second, so prices are easy to read.</summary>
public sealed class SecondsToGems : ITimeToGemsService
{
    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public int GetGemsCost(float time) => (int)Math.Ceiling(time);
}
