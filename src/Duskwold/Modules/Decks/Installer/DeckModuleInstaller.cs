using Duskwold.Engine.Injection;
using Duskwold.Modules.Decks.UseCases;

namespace Duskwold.Modules.Decks.Installer;

/// <summary>Binds the card-decks module; until it is built, its stand-in.</summary>
public sealed class DeckModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<DeckSystemStandIn>().AsSingle();
}
