/*
 * Passes the game loop's start, tick and end straight to the video multiplier service, keeping no
 * state itself.
 */
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Modules.VideoMultiplier.UseCases;

public sealed class VideoMultiplierGameUseCases(IVideoMultiplierService service) : IVideoMultiplierGameService
{
    public void Initialize() => service.Initialize();

    public void Tick(float deltaTime) => service.Tick(deltaTime);

    public void Dispose() => service.Dispose();
}
