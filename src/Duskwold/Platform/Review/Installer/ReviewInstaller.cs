using Duskwold.Engine.Injection;
using Duskwold.Platform.Review.Domain;
using Duskwold.Platform.Review.UseCases;

namespace Duskwold.Platform.Review.Installer;

/// <summary>The review prompt: until a store offers one, its stand-in.</summary>
public sealed class ReviewInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IReviewSystem>().To<ReviewSystemStandIn>().AsSingle();
}
