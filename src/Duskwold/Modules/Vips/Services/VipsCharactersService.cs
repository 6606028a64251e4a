/*
 * Brings a VIP's figure into the village and takes it out again. SpawnCharacter picks the slots,
 * takes a figure from the pool and gives it its route; BardVipController then starts the walk.
 * DespawnCharacter ends the figure's use and returns it to the pool for a later visit.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Views;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>A VIP's figure is placed on a random "BARD_SPAWN" slot of the city and sent to a random "BARD_ACTIVE"
/// slot (both picked again for every visit); a city without either slot has no visit.</summary>
public sealed class VipsCharactersService : IVipsCharacterService
{
    [Inject] private VipsCharactersPoolService _pool = null!;
    [Inject] private ISlotsSystem _slots = null!;
    [Inject] private IUnitWalkFactory _walks = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Log _log = null!;

    public IVipCharacter? SpawnCharacter(string vipId)
    {
        var spawn = _slots.FindRandomSlot(SlotContexts.Main, s => s.Type == eSlotType.BARD_SPAWN);
        if (spawn.IsEmpty)
        {
            _log.Error("#VIPS# could not find any slot of type BARD_SPAWN");
            return null;
        }
        // Both slots are settled before the pool is asked, so a missing slot leaves no figure
        // switched on.
        var active = _slots.FindRandomSlot(SlotContexts.Main, s => s.Type == eSlotType.BARD_ACTIVE);
        if (active.IsEmpty)
        {
            _log.Error("#VIPS# could not find any slot of type BARD_ACTIVE");
            return null;
        }
        var figure = _pool.Spawn(vipId);
        if (figure is not BardVipCharacter bard)
        {
            // A figure of another kind goes back to the pool; Despawn ignores the null of a failed
            // Spawn.
            _pool.Despawn(figure);
            _log.Error("could not instantiate vip with id = " + vipId);
            return null;
        }
        bard.Initialize(vipId, _walks, _engine.World.PathFinding);
        bard.SetOriginAndDestination(new Vector2(spawn.Position.X, spawn.Position.Y), new Vector2(active.Position.X, active.Position.Y));
        return bard;
    }

    public void DespawnCharacter(IVipCharacter? character)
    {
        if (character is not VipCharacter figure)
            return;
        // Disposed before it is pooled, since the next spawn may take this same figure and
        // initialize it again.
        figure.Dispose();
        _pool.Despawn(figure);
    }
}
