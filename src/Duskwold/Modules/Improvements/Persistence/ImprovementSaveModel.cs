namespace Duskwold.Modules.Improvements.Persistence;

public class ImprovementSaveModel
{
    /// <summary>The improvement's id: the template id of a permanent one, building id + "_IMP_" + template id otherwise.</summary>
    public string id = "";

    public int level;

    /// <summary>Written for the reader of the file; the load goes by the id.</summary>
    public bool isPermanent;
}
