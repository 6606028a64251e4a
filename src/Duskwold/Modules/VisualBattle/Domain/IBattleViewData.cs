namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>A battle scene's wish to show one hour of the day while it is open.</summary>
public interface IBattleViewData
{
    bool HasForcedDayHour { get; }

    int ForcedDayHour { get; }
}
