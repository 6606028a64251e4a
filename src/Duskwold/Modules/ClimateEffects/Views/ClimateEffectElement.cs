using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>A part of a weather effect (its particles, its flashes, its sound).</summary>
public abstract class ClimateEffectElement : SceneComponent
{
    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Tick(float deltaTime)
    {
    }

    public abstract void Play(bool instant);

    public abstract void Stop(bool instant);
}
