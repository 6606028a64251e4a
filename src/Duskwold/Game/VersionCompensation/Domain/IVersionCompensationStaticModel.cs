/*
 * Read-only data of one configured version: its id text, the three numbers parsed from it, its
 * notes and its gifts.
 */
namespace Duskwold.Game.VersionCompensation.Domain;

public interface IVersionCompensationStaticModel
{
    string Literal { get; }

    int Major { get; }

    int Minor { get; }

    int Patch { get; }

    string PatchNotes { get; }

    IReadOnlyList<(string currency, int amount)> Compensations { get; }
}
