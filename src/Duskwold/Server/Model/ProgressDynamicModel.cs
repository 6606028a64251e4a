namespace Duskwold.Server.Model;

/// <summary>A progress record, keyed by its template id.</summary>
public class ProgressDynamicModel
{
    public string? id;
    public int currentLevel;
}
