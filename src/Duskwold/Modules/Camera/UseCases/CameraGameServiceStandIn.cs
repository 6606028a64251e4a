using Duskwold.Framework.Shared;
using Duskwold.Modules.Camera.Domain;

namespace Duskwold.Modules.Camera.UseCases;

/// <summary>Holds the place of the camera module until it is built.</summary>
public sealed class CameraGameServiceStandIn() : GameServiceStandIn("the camera module"), ICameraGameService;
