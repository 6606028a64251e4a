using Duskwold.Engine.Effects;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>A burst of sprites, shown for as long as the burst's settings last.</summary>
public sealed class VisualBattleParticleSystemEffectView : VisualBattleEffectsView
{
    public SpriteBurst? _mainParticleSystem;

    protected override float ShowInternal()
    {
        if (_mainParticleSystem?.Settings is not { } settings)
        {
            SceneObject.Engine?.Log.Error("main particle system can't be null!");
            return 0f;
        }
        _mainParticleSystem.Play(Transform.Position);
        return settings.Duration;
    }
}
