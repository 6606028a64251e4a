namespace Duskwold.Modules.VisualBattle.Domain.Damages;

/// <summary>One running damage over time on a stack: the packet it deals each whole second, the time left and the time since the last dealing.</summary>
public sealed class DamageOverTime
{
    public DamageInfo Damage { get; internal set; } = null!;

    public float RemainingTime { get; set; }

    public float Counter { get; set; }
}
