using Duskwold.Engine.Injection;
using Duskwold.Modules.Navigation.Domain;

namespace Duskwold.Modules.Navigation.UseCases;

/// <summary>What the game system starts and stops of the navigation module.</summary>
public sealed class NavigationGameUseCases : INavigationGameService
{
    [Inject] private INavigationService _navigation = null!;

    public void Initialize() => _navigation.Initialize();

    public void Dispose() => _navigation.Dispose();
}
