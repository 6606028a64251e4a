using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Duskwold.Framework.Json;

/// <summary>
/// Allow-list of the types a document may name in "$type", each under a stable short tag. Documents come from the
/// server, the downloaded bundle and save files, so a name outside the list is refused and logged, and the member
/// it stands on reads as absent. No assembly name ever enters a document. Safe to read from several threads while
/// a type is registered (a save's text is written on a worker while a scene's installers may register theirs).
/// </summary>
public sealed class JsonTypeBinder : ISerializationBinder
{
    private readonly ConcurrentDictionary<string, Type> _byTag = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Type, string> _byType = new();
    private readonly Lock _registering = new();

    /// <summary>Allows <typeparamref name="T"/> under <paramref name="tag"/>; registering the same pair again is harmless.</summary>
    public void Register<T>(string tag) => Register(typeof(T), tag);

    public void Register(Type type, string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        lock (_registering)
        {
            if ((_byTag.TryGetValue(tag, out var known) && known != type) || (_byType.TryGetValue(type, out var knownTag) && knownTag != tag))
            {
                throw new ArgumentException($"The type tag \"{tag}\" or the type {type.FullName} is already registered differently.");
            }

            _byTag[tag] = type;
            _byType[type] = tag;
        }
    }

    public bool IsAllowed(Type type) => _byType.ContainsKey(type);

    public Type BindToType(string? assemblyName, string typeName)
    {
        if (assemblyName == null && _byTag.TryGetValue(typeName, out var type))
        {
            return type;
        }

        var name = assemblyName == null ? typeName : typeName + ", " + assemblyName;
        FrameworkLog.Error("#Json# Refused the type name \"" + name + "\": it is not one of the game's document types.");
        throw new RefusedTypeNameException(name);
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!_byType.TryGetValue(serializedType, out typeName))
        {
            throw new JsonSerializationException(
                $"{serializedType.FullName} is written where another type is declared, but has no type tag; register it with {nameof(JsonTypeBinder)}.");
        }

        assemblyName = null;
    }
}
