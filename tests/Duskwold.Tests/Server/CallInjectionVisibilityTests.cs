using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;

namespace Duskwold.Tests.Server;

public class CallInjectionVisibilityTests
{
    /// <summary>Calls are filled from the server's JSON answers, which write public members: an injected service in
    /// a public field could be replaced (or nulled) by whatever an answer carries under its name. Calls take their
    /// services privately and show the ones an answer fills through get-only properties, populated in place.</summary>
    [Fact]
    public void No_call_type_takes_an_injected_service_through_a_public_member()
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var calls = typeof(CallBase).Assembly.GetTypes().Where(t => typeof(CallBase).IsAssignableFrom(t)).ToList();
        var offenders = calls
            .SelectMany(t => t.GetMembers(All))
            .Where(m => m.IsDefined(typeof(InjectAttribute)) && m switch
            {
                FieldInfo f => f.IsPublic,
                PropertyInfo p => p.GetSetMethod() is not null,
                MethodInfo method => method.IsPublic,
                _ => false,
            })
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .ToList();

        Assert.True(calls.Count > 40);
        Assert.Empty(offenders);
    }
}
