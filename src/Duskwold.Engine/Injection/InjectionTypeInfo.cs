using System.Collections.Concurrent;
using System.Reflection;

namespace Duskwold.Engine.Injection;

/// <summary>What injection needs to know about a type, found once by reflection and cached.</summary>
internal sealed class InjectionTypeInfo
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionTypeInfo> Cache = new();

    private InjectionTypeInfo(Type type)
    {
        Type = type;
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        Constructor = constructors.FirstOrDefault(c => c.IsDefined(typeof(InjectAttribute)))
            ?? constructors.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
        var hierarchy = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            hierarchy.Insert(0, t);
        }
        foreach (var t in hierarchy)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (field.GetCustomAttribute<InjectAttribute>() is { } attribute)
                {
                    Members.Add(new InjectedMember(field.FieldType, attribute, (target, value) => field.SetValue(target, value)));
                }
            }
            foreach (var property in t.GetProperties(Declared))
            {
                if (property.GetCustomAttribute<InjectAttribute>() is { } attribute)
                {
                    var setter = property.GetSetMethod(nonPublic: true)
                        ?? throw new InjectionException($"[Inject] property {type.Name}.{property.Name} has no setter");
                    Members.Add(new InjectedMember(property.PropertyType, attribute, (target, value) => setter.Invoke(target, [value])));
                }
            }
            Methods.AddRange(t.GetMethods(Declared).Where(m => m.IsDefined(typeof(InjectAttribute))));
        }
    }

    public Type Type { get; }

    public ConstructorInfo? Constructor { get; }

    public List<InjectedMember> Members { get; } = [];

    /// <summary>Injection methods, base classes first.</summary>
    public List<MethodInfo> Methods { get; } = [];

    public static InjectionTypeInfo For(Type type) => Cache.GetOrAdd(type, t => new InjectionTypeInfo(t));

    internal sealed record InjectedMember(Type Type, InjectAttribute Attribute, Action<object, object?> Set);
}
