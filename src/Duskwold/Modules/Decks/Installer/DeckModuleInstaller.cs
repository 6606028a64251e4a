/*
 * Binds the card decks' services as single instances, so game code and the save section reach the
 * same bags through IDeckSystem. DeckSystem builds its decks from the repository and factory, and
 * each fixed deck asks the modifier service for changes at every refill.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Persistence;
using Duskwold.Modules.Decks.Services;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Decks.Installer;

[SceneInstaller(380)]
public sealed class DeckModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IDeckSystem>().To<DeckSystem>().AsSingle();
        Container.BindGameSystem<IDeckSystem>();
        Container.Bind<IDeckStaticRepository>().To<DecksRepository>().AsSingle();
        Container.Bind<IDecksFactory>().To<DecksFactory>().AsSingle();
        Container.Bind<IDeckModifierService>().To<DecksModifierService>().AsSingle();
        Container.Bind<IDeckModifiersRepository>().To<DeckModifiersRepository>().AsSingle();
        // This service answers false for every row, so modifier rows leave fixed decks unchanged
        // while it is bound.
        Container.Bind<IDeckModifierStatusService>().To<DeckModifierStatusService>().AsSingle();
        Container.BindSaveSection<DecksSaveSection>();
    }
}
