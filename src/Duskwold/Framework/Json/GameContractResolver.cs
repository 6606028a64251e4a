using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Duskwold.Framework.Json;

/// <summary>
/// The serializer's contracts for the game's types (<see cref="JsonSystem"/>, and the start's read ahead of them): a
/// field is read and written through reflection, and an object, list or map is made by the runtime's activator, in
/// place of the code the serializer otherwise generates and compiles for each member and type at its first use. The
/// game's models are fields: the start to play compiled some 1,200 such methods (about 270 ms of compiling, traced, on
/// the thread pool and 20-25 ms on the main thread), where a field read by reflection costs some nanoseconds more a
/// value. A property keeps the serializer's own compiled getter and setter, a structure its own maker. One instance,
/// shared by the JSON system's serializers and the start's read ahead, so each type's contract is made once.
/// </summary>
public sealed class GameContractResolver : DefaultContractResolver
{
    /// <summary>The one resolver of the game's serializers: contracts are kept per resolver.</summary>
    public static GameContractResolver Instance { get; } = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        member is FieldInfo field ? new ReflectionValueProvider(field) : base.CreateMemberValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null && !contract.CreatedType.IsValueType)
        {
            var made = contract.CreatedType;
            var nonPublic = contract.DefaultCreatorNonPublic;
            contract.DefaultCreator = () => Activator.CreateInstance(made, nonPublic)!;
        }
        return contract;
    }
}
