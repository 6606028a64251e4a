using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World.Camera;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Camera.Domain;

namespace Duskwold.Modules.Camera.UseCases;

/// <summary>Holds the place of the camera module until it is built: the engine's main camera, which never zooms.</summary>
public sealed class CameraServiceStandIn() : StandIn("the camera module"), ICameraService
{
    [Inject] private EngineLoop _engine = null!;

    public WorldCamera Camera => _engine.World.MainCamera;

    public void ZoomTo(float zoomFactor, float duration) => Announce();
}
