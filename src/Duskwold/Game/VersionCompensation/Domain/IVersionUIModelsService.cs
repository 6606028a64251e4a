namespace Duskwold.Game.VersionCompensation.Domain;

/// <summary>The screens' view of the running version.</summary>
public interface IVersionUIModelsService
{
    /// <summary>The running version's row, or the last configured one when none matches; none when no row is configured.</summary>
    IVersionUIModel? GetCurrentVersionModel();

    /// <summary>The running version as its notes name it ("0.1.0").</summary>
    string RunningVersionText();
}
