/*
 * Presents one artifact through the controller that injection looks up by id; until then, or when
 * the id is not found, it reads as locked with an empty sprite.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.Domain;

namespace Duskwold.UI.Screens.Battles.Services;

public sealed class ArtifactUIModel(string artifactId) : IArtifactUIModel
{
    private IArtifactController? _artifact;
    private IArtifactUIModelsService? _models;
    private string? _description;

    public bool IsUnlocked => _artifact?.IsUnlocked ?? false;

    public string Sprite => _artifact?.StaticModel.Icon ?? "";

    /// <summary>
    /// The first read is kept, the unknown text included, so injection must come before it.
    /// </summary>
    public string DescriptionLocalized => _description ??= _models?.GetArtifactDescriptionLocalized(artifactId) ?? ArtifactUIModelsService.UnknownText;

    [Inject]
    public void OnInject(IArtifactsSystem artifacts, IArtifactUIModelsService models)
    {
        _artifact = artifacts.Find(artifactId);
        _models = models;
    }
}
