using Duskwold.Engine.World.Camera;

namespace Duskwold.Modules.Camera.Domain;

/// <summary>The world camera.</summary>
public interface ICameraService
{
    /// <summary>The camera the world is seen through (screen-to-world conversion).</summary>
    WorldCamera Camera { get; }

    /// <summary>Tweens the zoom factor to <paramref name="zoomFactor"/> over <paramref name="duration"/> seconds.</summary>
    void ZoomTo(float zoomFactor, float duration);
}
