using System.Linq.Expressions;
using System.Reflection;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>One member of the save document and how the section that owns it reads and writes it.</summary>
public abstract class SaveSlot(string key)
{
    /// <summary>The member's JSON name, which is its name: the key of the section that owns it.</summary>
    public string Key { get; } = key;

    public abstract bool Accepts(ISaveSection section);

    public abstract void Save(ISaveSection section, DuskwoldGamePersistentModel document);

    public abstract ValueTask Load(ISaveSection section, DuskwoldGamePersistentModel document, SaveLoadContext context);

    public abstract void AfterLoad(ISaveSection section, DuskwoldGamePersistentModel document);

    /// <summary>The slot of a member of the document, read and written through compiled accessors (a save runs every
    /// slot in a frame), loaded through its <see cref="ReadForLoadAttribute"/> when it has one.</summary>
    public static SaveSlot Of(FieldInfo member)
    {
        var document = Expression.Parameter(typeof(DuskwoldGamePersistentModel), "document");
        var value = Expression.Parameter(member.FieldType, "value");
        var reader = typeof(Func<,>).MakeGenericType(typeof(DuskwoldGamePersistentModel), member.FieldType);
        var read = Expression.Lambda(reader, Expression.Field(document, member), document).Compile();
        var write = Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(DuskwoldGamePersistentModel), member.FieldType),
            Expression.Assign(Expression.Field(document, member), value), document, value).Compile();
        var readForLoad = member.GetCustomAttribute<ReadForLoadAttribute>() is { } attribute ? ReadForLoad(member, reader, attribute) : null;
        return (SaveSlot)Activator.CreateInstance(typeof(SaveSlot<>).MakeGenericType(member.FieldType), member.Name, read, write, readForLoad)!;
    }

    private static Delegate ReadForLoad(FieldInfo member, Type reader, ReadForLoadAttribute attribute)
    {
        var method = attribute.Holder.GetMethod(attribute.Method, BindingFlags.Public | BindingFlags.Static, [typeof(DuskwoldGamePersistentModel)]);
        if (method == null || !member.FieldType.IsAssignableFrom(method.ReturnType))
            throw new InvalidOperationException($"The save document's \"{member.Name}\" is read for a load by {attribute.Holder.Name}.{attribute.Method}, "
                + $"which is no public static method from the document to a {member.FieldType.Name}");
        return Delegate.CreateDelegate(reader, method);
    }
}
