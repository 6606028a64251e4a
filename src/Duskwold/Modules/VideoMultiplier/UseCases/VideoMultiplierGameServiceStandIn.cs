using Duskwold.Framework.Shared;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Modules.VideoMultiplier.UseCases;

/// <summary>Holds the place of the video-multiplier module until it is built.</summary>
public sealed class VideoMultiplierGameServiceStandIn() : GameServiceStandIn("the video-multiplier module"), IVideoMultiplierGameService;
