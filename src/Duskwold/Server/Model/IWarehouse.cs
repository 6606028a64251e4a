namespace Duskwold.Server.Model;

/// <summary>The registry of one kind of server-backed entity by instance id, with deferred resolution of the
/// references between entities.</summary>
public interface IWarehouse<T> : IEnumerable<T> where T : class
{
    void Register(string id, T entity);

    void Unregister(string id);

    void RegisterAndResolve(string id, T entity);

    T? Find(string? id);

    void Clear();

    bool ResolveAllReferences();

    bool ResolvePending();
}
