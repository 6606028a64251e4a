namespace Duskwold.UI.Shell.Services;

/// <summary>The game clock as the screens read it.</summary>
public interface IDayNightUIModelsService
{
    /// <summary>The minute of the game's day, 0 to 1439.</summary>
    int GetGameTimeInMinutes();
}
