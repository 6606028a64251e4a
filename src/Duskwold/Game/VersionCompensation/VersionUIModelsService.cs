using Duskwold.Game.VersionCompensation.Domain;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionUIModelsService(IVersionCompensationService versions) : IVersionUIModelsService
{
    public IVersionUIModel? GetCurrentVersionModel() =>
        versions.CurrentVersion?.StaticModel is { } row ? new VersionUIModel(row.Literal, row.PatchNotes) : null;

    private sealed record VersionUIModel(string VersionLiteral, string PatchNotes) : IVersionUIModel;
}
