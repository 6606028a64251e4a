namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>Plays one weather effect at a time in the city scene.</summary>
public interface IClimateEffectsService
{
    IReadOnlyList<IClimateEffect> ClimateEffects { get; }

    IClimateEffect? CurrentEffect { get; }

    void Enable();

    void Disable();

    void Play(string climateID);

    void Stop();

    void Pause();

    void Resume();

    void SetSceneSettings(IClimateEffectsSceneSettings? settings);

    /// <summary>Takes the settings of the loaded city scene (none when it has none).</summary>
    void RefreshClimateEffects();
}
