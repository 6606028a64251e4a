namespace Duskwold.Modules.Jobs.Domain;

public interface IJobViewsPool
{
    /// <summary>An initialised view of the type, or null (logged) when no template has that type.</summary>
    IJobView? Spawn(string type);

    void Despawn(IJobView? view);
}
