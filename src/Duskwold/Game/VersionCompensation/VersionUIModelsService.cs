/*
 * Gives the screens the running version in two ways: a configured row with its notes, and the
 * app's own number as text. The two can differ when no row matches the running version.
 */
using Duskwold.Game.VersionCompensation.Domain;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionUIModelsService(IVersionCompensationService versions, ICurrentVersionService running) : IVersionUIModelsService
{
    /// <summary>
    /// The row comes from CurrentVersion, which falls back to the highest configured version.
    /// </summary>
    public IVersionUIModel? GetCurrentVersionModel() =>
        versions.CurrentVersion?.StaticModel is { } row ? new VersionUIModel(row.Literal, row.PatchNotes) : null;

    public string RunningVersionText() => VersionUtils.Text(running.GetCurrentVersion());

    private sealed record VersionUIModel(string VersionLiteral, string PatchNotes) : IVersionUIModel;
}
