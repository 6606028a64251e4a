using System.Collections;
using Duskwold.Engine;
using Duskwold.Framework.Collections;

namespace Duskwold.Server.Model;

/// <summary>
/// Entities are registered first and their references resolved in later passes, so an entity may name one that is
/// registered after it. Every registered entity counts as unresolved until a pass accepts it. Entity kinds with
/// references override <see cref="ResolveReferences(T)"/>.
/// </summary>
public class DataWarehouse<T> : IWarehouse<T> where T : class
{
    private readonly Dictionary<string, T> dictionary = new();
    private readonly Log _log;

    public DataWarehouse(Log log)
    {
        _log = log;
    }

    public LinkedQueue<T> FailedElements { get; } = new();

    public virtual void Register(string id, T entity)
    {
        if (!dictionary.TryAdd(id, entity))
        {
            _log.Warning("#Warehouse# Model element with id " + id + " is already in warehouse " + GetType().Name);
            return;
        }
        FailedElements.Enqueue(entity);
    }

    public void Unregister(string id)
    {
        if (!dictionary.Remove(id, out var entity))
        {
            _log.Warning("#Warehouse# Model elemen with id " + id + " is not registered in the warehouse " + GetType().Name);
            return;
        }
        FailedElements.Remove(entity);
    }

    public void RegisterAndResolve(string id, T entity)
    {
        Register(id, entity);
        ResolveReferences(id);
    }

    public T? Find(string? id) => id != null && dictionary.TryGetValue(id, out var entity) ? entity : null;

    public IEnumerable<T> Find(Func<T, bool> filter)
    {
        foreach (var entity in dictionary.Values)
        {
            if (filter(entity))
                yield return entity;
        }
    }

    public void Clear()
    {
        dictionary.Clear();
        FailedElements.Clear();
    }

    /// <summary>Resolves one entity, then retries every pending one. An id that is not registered resolves
    /// nothing.</summary>
    public bool ResolveReferences(string id)
    {
        var entity = Find(id);
        var resolved = entity != null && ResolveReferences(entity);
        if (resolved)
            FailedElements.Remove(entity!);
        return ResolveFailed() || resolved;
    }

    public bool ResolveAllReferences()
    {
        FailedElements.Clear();
        foreach (var entity in dictionary.Values)
        {
            if (!ResolveReferences(entity))
                FailedElements.Enqueue(entity);
        }
        return FailedElements.Count == 0 || ResolveFailed();
    }

    public bool ResolvePending() => ResolveFailed() || ResolveFailed();

    public bool ResolveFailed()
    {
        var allResolved = true;
        for (var n = FailedElements.Count; n > 0; n--)
        {
            var entity = FailedElements.Dequeue();
            if (ResolveReferences(entity))
                continue;
            FailedElements.Enqueue(entity);
            allResolved = false;
        }
        return allResolved;
    }

    public IEnumerator<T> GetEnumerator() => dictionary.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Whether the entity's references are complete; an entity kind without references always is.</summary>
    protected virtual bool ResolveReferences(T entity) => true;
}
