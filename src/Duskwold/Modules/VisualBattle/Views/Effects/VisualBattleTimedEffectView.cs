namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>An effect shown for a fixed time (its template's own pictures play meanwhile).</summary>
public sealed class VisualBattleTimedEffectView : VisualBattleEffectsView
{
    private float _duration = 3f;

    protected override float ShowInternal() => _duration;
}
