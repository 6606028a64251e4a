using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>One hero of the selection list, with what it reads for the target (its advisor attribute) and why it is busy.</summary>
public sealed class HeroSelectUIModel(IHeroUIModel hero, string attributeFormatted, Func<float>? dungeonLife = null)
{
    /// <summary>For a dungeon's party, the hero's health now (0 to 1), shown as a life bar; none elsewhere. Read on
    /// each access: a rest ended while the selection shows heals the hero.</summary>
    public float? DungeonLife => dungeonLife?.Invoke();

    public IHeroUIModel HeroUIModel => hero;

    /// <summary>"Wits 12", the attribute the target reads; empty when it reads none.</summary>
    public string AttributeFormatted => attributeFormatted;

    public eSelectBusyState BusyState
    {
        get
        {
            if (hero.IsResting)
            {
                return eSelectBusyState.RESTING;
            }
            switch (hero.AssignmentType)
            {
                case eHeroAssignment.None: return eSelectBusyState.NOT_BUSY;
                case eHeroAssignment.Adventure: return eSelectBusyState.POI;
                case eHeroAssignment.CastleRoom: return eSelectBusyState.CASTLE_ROOM;
                case eHeroAssignment.Dungeons: return eSelectBusyState.DUNGEON;
                default:
                    FrameworkLog.Error("#HeroSelectUIModel# eHeroAssignment not handled: " + hero.AssignmentType);
                    return eSelectBusyState.NOT_BUSY;
            }
        }
    }
}
