/*
 * Forwards the tutorials system's flag on every read and caches nothing, so visits resume once it
 * clears.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

public sealed class VipsTutorialsService : IVipsTutorialsService
{
    [Inject] private ITutorialsSystem _tutorials = null!;

    public bool IsAnyTutorialRunning => _tutorials.IsAnyTutorialRunning;
}
