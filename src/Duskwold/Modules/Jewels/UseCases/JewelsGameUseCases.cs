/*
 * Forwards the game loop's Initialize and Dispose to the jewels service.
 */
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Modules.Jewels.UseCases;

public sealed class JewelsGameUseCases(IJewelsService jewels) : IJewelsGameUseCases
{
    public void Initialize() => jewels.Initialize();

    public void Dispose() => jewels.Dispose();
}
