/*
 * Holds on to one status effect and, on each Tick, divides its current remaining time by the time
 * it had when SetData was called; until then Tick does nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>A status icon over a stack; its fill shows the share of the time it was given that is left.</summary>
public sealed class BattleUnitStatusConditionView : SceneComponent, IBattleUnitStatusConditionView
{
    [Inject] private IVisualBattleEffectsService _effectsService = null!;

    public Image? Icon { get; set; }
    public Image? Fill { get; set; }

    private StatusEffect? _statusEffect;
    private float _initialDuration;

    public eStatusEffectType Type { get; private set; }

    public void SetData(StatusEffect statusEffect)
    {
        _statusEffect = statusEffect;
        Type = statusEffect.Type;
        if (Icon != null) Icon.Sprite = _effectsService.GetStatusEffectSprite(Type);
        // This moment counts as full: a status set with 6 seconds left and now at 1.5 gives a fill
        // of 0.25.
        _initialDuration = statusEffect.RemainingTime;
    }

    public void Tick(float deltaTime)
    {
        if (Fill == null || _statusEffect == null) return;
        // A status set with no time left shows empty, with no division by zero.
        Fill.FillAmount = _initialDuration > 0f ? _statusEffect.RemainingTime / _initialDuration : 0f;
    }
}
