using System.Globalization;
using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.UseCases;

/// <summary>A developer's look at a room's advisor: the attribute it reads, the seated hero's value, its level and
/// bonus, and its whole ladder. The report is logged as an error so it stands out among the game's lines.</summary>
public sealed class CastleRoomAdvisorsShortcuts(ICastleSystem castle, ICastleRoomAdvisorsSystem advisors, Log log)
{
    public string castleRoomId = "";
    public string advisorId = "";

    public IEnumerable<string> CastleRoomIds => castle.Rooms.Select(room => room.Id);

    public IEnumerable<string> GetAdvisorsForCastleRoom => advisors.FindAdvisorsForRoom(castleRoomId).Select(advisor => advisor.StaticModel.Id);

    /// <summary>A room with exactly one advisor chooses it; otherwise the choice is left empty.</summary>
    public void OnCastleRoomSet()
    {
        var ofRoom = advisors.FindAdvisorsForRoom(castleRoomId);
        advisorId = ofRoom.Count == 1 ? ofRoom[0].StaticModel.Id : "";
    }

    /// <summary>The chosen advisor's present state: the attribute it reads, the seated hero's value, its level
    /// (counted from 1, 0 for none) and its bonus.</summary>
    public void PrintAdvisorCurrentInfo()
    {
        if (Chosen() is not { } advisor) return;
        var text = Header(advisor);
        Line(text, 1, "Current level: {0}", advisor.CurrentLevelIndex + 1);
        Line(text, 1, "Current bonus: {0}", advisor.CurrentBonus);
        log.Error(text.ToString());
    }

    public void PrintAdvisorFullInfo()
    {
        if (Chosen() is not { } advisor) return;
        var text = Header(advisor);
        Line(text, 1, "Level info:");
        foreach (var level in advisor.StaticModel.Levels)
        {
            var name = string.Format(CultureInfo.InvariantCulture, level.Index == advisor.CurrentLevelIndex ? "*** Level {0}" : "Level {0}", level.Index + 1);
            var held = advisor.CurrentRoomTier < level.RequiredRoomTier
                ? string.Format(CultureInfo.InvariantCulture, " (REQUIRES TIER {0})", level.RequiredRoomTier)
                : "";
            Line(text, 1, name + held + ":");
            Line(text, 2, "Required attribute level: {0}", level.RequiredAttributeLevel + 1);
            Line(text, 3, "Bonus: {0}", level.Bonus);
        }
        log.Error(text.ToString());
    }

    private ICastleRoomAdvisorController? Chosen() => string.IsNullOrEmpty(advisorId) ? null : advisors.Find(advisorId);

    private static StringBuilder Header(ICastleRoomAdvisorController advisor)
    {
        var text = new StringBuilder("--- ").Append(advisor.StaticModel.Id).Append(" --- ");
        Line(text, 1, "Required Attribute: {0}", advisor.StaticModel.Attribute);
        Line(text, 1, "Current attribute value: {0}", advisor.CurrentAttributeValue);
        return text;
    }

    private static void Line(StringBuilder text, int tabs, string format, object? value = null) =>
        text.Append('\n').Append('\t', tabs).Append(string.Format(CultureInfo.InvariantCulture, format, value));
}
