/*
 * Holds one version row in usable form: the id parsed into three numbers and the two parallel gift
 * lists joined into pairs, all fixed at construction.
 */
using Duskwold.Engine;
using Duskwold.Game.VersionCompensation.Domain;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationStaticModel : IVersionCompensationStaticModel
{
    /// <param name="mapCurrency">Turns a configured currency id into the player's own one (the jewels).</param>
    public VersionCompensationStaticModel(string id, string patchNotes, IReadOnlyList<string>? currencies,
        IReadOnlyList<int>? amounts, Func<string, string> mapCurrency, Log log)
    {
        // The literal keeps the configured spelling: an id of "1.2" stays "1.2" here while the
        // numbers become 1, 2 and 0.
        Literal = id;
        (Major, Minor, Patch) = VersionUtils.ParseVersion(id, log);
        PatchNotes = patchNotes;
        // The shorter list decides and a missing one counts as empty, so three currencies with two
        // amounts give two gifts.
        var count = Math.Min(currencies?.Count ?? 0, amounts?.Count ?? 0);
        // ToList maps the currencies once, now; a lazy sequence would call the mapping again on
        // each read.
        Compensations = Enumerable.Range(0, count).Select(i => (mapCurrency(currencies![i]), amounts![i])).ToList();
    }

    public string Literal { get; }

    public int Major { get; }

    public int Minor { get; }

    public int Patch { get; }

    public string PatchNotes { get; }

    public IReadOnlyList<(string currency, int amount)> Compensations { get; }
}
