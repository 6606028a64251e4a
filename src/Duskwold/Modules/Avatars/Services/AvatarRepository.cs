/*
 * Builds avatar models from the configuration on first use and answers both listing and lookup
 * from that one dictionary.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Avatars.Services;

/// <summary>The "avatars" table's rows, read once in table order and keyed by their id.</summary>
public sealed class AvatarRepository : IAvatarRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private Log _log = null!;

    private Dictionary<string, IAvatarStaticModel>? _cachedValues;

    public IEnumerable<IAvatarStaticModel> Avatars => Values.Values;

    public IAvatarStaticModel? Find(string id)
    {
        if (Values.TryGetValue(id, out var avatar))
            return avatar;
        _log.Error("#AVATARS# could not find avatar staticModel with id = " + id);
        return null;
    }

    /// <summary>
    /// A missing table counts as empty. Two rows with one id make ToDictionary throw, and nothing
    /// is cached then. Once built, later changes to the configuration are not seen.
    /// </summary>
    private Dictionary<string, IAvatarStaticModel> Values =>
        _cachedValues ??= (_configuration.avatars ?? []).Values.ToDictionary(row => row.id, IAvatarStaticModel (row) => new AvatarStaticModel(row.id, row.initial));
}
