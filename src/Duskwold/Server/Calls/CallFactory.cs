using Duskwold.Framework;

namespace Duskwold.Server.Calls;

/// <summary>Makes calls by class through the creator registered for it; the last registration wins.</summary>
public class CallFactory
{
    private readonly Dictionary<Type, ICallCreator> _creators = new();

    /// <summary>Stores the creator for the class; <paramref name="ignoreOverwrite"/> only tells an override from a plain creator.</summary>
    public void Add(Type callClass, ICallCreator creator, bool ignoreOverwrite) => _creators[callClass] = creator;

    public T? Create<T>() where T : CallBase
    {
        if (_creators.TryGetValue(typeof(T), out var creator))
            return (T)creator.CreateCall();
        FrameworkLog.Error("CallFactory::Create doesn't contains definition for " + typeof(T).Name);
        return null;
    }
}
