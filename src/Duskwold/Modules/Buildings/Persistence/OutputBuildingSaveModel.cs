/*
 * The field names are the saved JSON keys, so renaming one stops older records from filling it.
 */
namespace Duskwold.Modules.Buildings.Persistence;

public class OutputBuildingSaveModel : BuildingSaveModel
{
    public int assignedWorkers;
    public bool isWorkingOnJob;
    public float workRemainingTime;
}
