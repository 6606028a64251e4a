namespace Duskwold.Modules.TimeToGems.Domain;

/// <summary>What the game system calls of the time-to-gems module.</summary>
public interface ITimeToGemsService
{
    void Initialize();

    void Dispose();
}
