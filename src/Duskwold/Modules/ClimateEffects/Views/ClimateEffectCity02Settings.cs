using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>
/// The islands' weather: while the first dungeon has no run started (the storm curse), a storm gathers again as soon
/// as the last one has blown over (the service asks with no effect current, which gives no wait); once a run has
/// started, no weather comes.
/// </summary>
public sealed class ClimateEffectCity02Settings : ClimateEffectsSceneSettings
{
    public const string CurseDungeonId = "DUNGEON_TUT_A";
    public const string StormIncoming = "STORM_INCOMING";

    // the city scene injects it first; the climate service injects it again from the game scene
    [Inject(Optional = true)] private IDungeonProgress? _dungeonsSystem = null;
    [Inject] private Log _log = null!;

    public bool IsCurseActive
    {
        get
        {
            if (_dungeonsSystem is null)
            {
                _log.Error($"Missing DungeonSystem reference. No injection? ({SceneObject.Name})");
                return false;
            }
            return _dungeonsSystem.DifficultyOf(CurseDungeonId) is not { } difficulty || difficulty < 1;
        }
    }

    public override float CalculateDelayForNextClimateEffect(IClimateEffect? current)
    {
        if (!IsCurseActive) return 60f;
        if (current is null) return 0f;
        return current.ID == StormIncoming ? 10f : 60f;
    }

    public override IClimateEffect? SelectNextClimateEffect(IClimateEffect? current) =>
        IsCurseActive && current is null ? Effects.FirstOrDefault(e => e.ID == StormIncoming) : null;
}
