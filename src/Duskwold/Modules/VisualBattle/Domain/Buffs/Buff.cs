namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>
/// A temporary modifier a skill put on a stack. <see cref="RemainingTime"/> counts down (the largest float lasts the
/// whole battle; 0 for a next-attack buff); a buff bound to a caster (<see cref="BindInstanceId"/> its stack's
/// instance id, 0 for none) ends the tick after that stack is wiped. Buffs come from a <see cref="BuffPool"/>.
/// </summary>
public abstract class Buff
{
    public abstract eBuffType Type { get; }

    public float RemainingTime { get; set; }

    public bool IsNextAttackOnly { get; private set; }

    public bool ShowFeedback { get; private set; }

    public int BindInstanceId { get; private set; }

    internal bool IsRented { get; set; }

    protected void Start(float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId)
    {
        RemainingTime = duration;
        IsNextAttackOnly = isNextAttackOnly;
        ShowFeedback = showFeedback;
        BindInstanceId = bindInstanceId;
    }
}
