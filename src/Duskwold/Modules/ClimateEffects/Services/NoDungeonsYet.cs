using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Modules.ClimateEffects.Services;

/// <summary>Stands in for the dungeons until that feature binds its own progress: the player has beaten no dungeon
/// yet, which is where a new player is (so the islands' storm curse holds). Says so once in the log.</summary>
public sealed class NoDungeonsYet : IDungeonProgress
{
    [Inject] private Log _log = null!;
    private bool _said;

    public int? DifficultyOf(string dungeonId)
    {
        if (!_said) _log.Info("#CLIMATE# no dungeons feature is bound: every dungeon counts as not played");
        _said = true;
        return null;
    }
}
