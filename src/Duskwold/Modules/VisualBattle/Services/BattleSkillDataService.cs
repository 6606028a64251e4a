using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>A combat skill's icon, by the sprite name of its row, from the game's sprite catalogue.</summary>
public sealed class BattleSkillDataService : IBattleSkillDataService
{
    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, Sprite?> _icons = new(StringComparer.Ordinal);

    public Sprite? GetSkillIcon(string skillId)
    {
        if (_icons.TryGetValue(skillId, out var known)) return known;
        if (_gameStaticModel.combatSkills == null || !_gameStaticModel.combatSkills.TryGetValue(skillId, out var row))
        {
            _log.Error("Unable to find battle skill with ID " + skillId);
            return null;
        }
        var sprite = _engine.Ui.Resources.Sprites.Contains(row.icon) ? _engine.Ui.Resources.Sprites.Get(row.icon) : null;
        if (sprite == null) _log.Error("Unable to find sprite with name " + row.icon + " for skill " + skillId);
        // A skill's icon is asked at every cast: kept once found (or known to be missing).
        _icons[skillId] = sprite;
        return sprite;
    }
}
