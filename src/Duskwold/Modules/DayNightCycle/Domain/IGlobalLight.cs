using Duskwold.Engine;

namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>The scene's one global light, shared by the clock (its colour) and the weather (its intensity).</summary>
public interface IGlobalLight
{
    void SetColor(Color color);

    /// <summary>Fades the intensity to a value over 5 s.</summary>
    void SetIntensity(float intensity);

    /// <summary>Fades back to the intensity the light started with.</summary>
    void ResetIntensity();
}
