using Duskwold.Engine.Injection;
using Duskwold.Platform.Store;

namespace Duskwold.TestSupport;

/// <summary>The desktop's store for a container built by hand: bound with its settings and, once resolved, started
/// as the game's start-up starts it (the desktop store starts at once).</summary>
public static class DesktopStore
{
    public static void Bind<TStore>(DiContainer container) where TStore : LocalNativeInAppSystem
    {
        container.Bind<InAppSettings>().FromInstance(new InAppSettings()).AsSingle();
        container.Bind<INativeInAppSystem>().FromMethod(c =>
        {
            var store = c.Instantiate<TStore>();
            var started = store.Initialize(CancellationToken.None);
            if (!started.IsCompleted)
            {
                throw new InvalidOperationException("the desktop store did not start at once");
            }
            return store;
        }).AsSingle();
    }

    public static void Bind(DiContainer container) => Bind<LocalNativeInAppSystem>(container);
}
