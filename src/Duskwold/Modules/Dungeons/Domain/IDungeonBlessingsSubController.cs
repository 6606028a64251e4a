using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The blessings a dungeon run has gathered, in activation order.</summary>
public interface IDungeonBlessingsSubController
{
    IReadOnlyList<IDungeonBlessingController> ActiveBlessings { get; }

    IEnumerable<IDungeonBlessingController> Find(eBlessingType type);

    /// <summary>Up to that many configured blessing ids in a random order; active ones are not left out.</summary>
    IReadOnlyList<string> GenerateRandomBlessingIds(int count);

    /// <summary>Takes the blessing: an instant one is applied now and not kept, a lasting or infinite one is kept.</summary>
    void AddAndActivateBlessing(string blessingId);
}
