namespace Duskwold.Modules.Builders.Domain;

public sealed class BuildJobModel(float[] speedFactors, float duration)
{
    public float[] speedFactors = speedFactors;

    /// <summary>Configured duration, before any speed factor.</summary>
    public float duration = duration;

    /// <summary>Progress in units of <see cref="duration"/>: grows by the speed factor times the real time.</summary>
    public float timeElapsed;

    public int speedLevel;
}
