using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>An artifact is owned once it is unlocked; one that exists but is still locked is not.</summary>
public sealed class ArtifactsUIService : IArtifactsUIService
{
    [Inject] private IArtifactsSystem _artifacts = null!;

    public bool HasArtifact(string artifactId) => _artifacts.IsUnlocked(artifactId);
}
