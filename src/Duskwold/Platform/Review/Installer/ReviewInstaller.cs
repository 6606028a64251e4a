using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Platform.Review.Domain;
using Duskwold.Platform.Review.Services;
using Duskwold.Platform.Review.UseCases;

namespace Duskwold.Platform.Review.Installer;

/// <summary>The review prompt over the desktop's store flow; the game binds its popup (the UI) and its limit (the gameplay limits).</summary>
[SceneInstaller(600)]
public sealed class ReviewInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IReviewController>().To<ReviewDesktopController>().AsSingle();
        container.Bind<IReviewSystem>().To<ReviewSystem>().AsSingle();
    }
}
