using Duskwold.Engine.Effects;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>A burst of sprites, shown for as long as the burst's settings last.</summary>
public sealed class VisualBattleParticleSystemEffectView : VisualBattleEffectsView
{
    public SpriteBurst? MainParticleSystem { get; set; }

    protected override float ShowInternal()
    {
        if (MainParticleSystem?.Settings is not { } settings)
        {
            SceneObject.Engine?.Log.Error("main particle system can't be null!");
            return 0f;
        }
        MainParticleSystem.Play(Transform.Position);
        return settings.Duration;
    }
}
