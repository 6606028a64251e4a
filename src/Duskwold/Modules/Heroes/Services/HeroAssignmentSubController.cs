/*
 * Holds one hero's current job as a type and an id, and decides whether a new one may be taken.
 * The hero is free exactly while the type is None. Assigning and freeing change only these two
 * properties, so a lookup of heroes by job has to be updated separately.
 */
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

public sealed class HeroAssignmentSubController(HeroModel hero) : IHeroAssignmentSubController
{
    public bool HasAssignment => AssignmentType != eHeroAssignment.None;

    public eHeroAssignment AssignmentType { get; private set; }

    public string? AssignmentId { get; private set; }

    /// <summary>Refuses type None and a resting hero; a second job replaces the first with a warning.</summary>
    public bool Assign(eHeroAssignment type, string? id)
    {
        if (type == eHeroAssignment.None)
        {
            FrameworkLog.Error(string.Format("#HEROES# Not possible to assing a {0} type", type));
            return false;
        }
        // Checked before anything is written, so a refused call leaves the current job as it was.
        if (hero.IsResting)
        {
            FrameworkLog.Error("#HEROES# Not possible to assing hero " + hero.StaticModel.Id + " because is resting");
            return false;
        }
        if (HasAssignment)
        {
            // Execution goes on and the old type and id are overwritten, so a caller that still
            // needs them must read them first.
            FrameworkLog.Warning("#HEROES# this hero already has an assignment! remember to free it manually before to avoid errors");
        }
        AssignmentType = type;
        AssignmentId = id;
        return true;
    }

    public void Free()
    {
        AssignmentType = eHeroAssignment.None;
        AssignmentId = null;
    }
}
