using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Jewels.Domain;

public interface IJewelsGameUseCases : IGameInitializable, IGameDisposable
{
}
