namespace Duskwold.Modules.Witch.Domain;

/// <summary>Major cards that may be drawn only so often (answered by the game's limits).</summary>
public interface IWitchDailyDrawsService
{
    bool HasReachedDailyLimit(string majorId);

    void AddDraw(string majorId);
}
