namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>The scenery of a village that grows with its chapters: one template per chapter (or group of chapters).</summary>
public interface IPrestigeVillageEnvironment
{
    void Initialize();

    /// <summary>Shows the template of chapter <paramref name="index"/>, or of the nearest lower chapter that has one;
    /// another player's village (<paramref name="isPlayerCity"/> false) hides the player-only scenery.</summary>
    void UpdateEnvironmentVisuals(int index, bool isPlayerCity);
}
