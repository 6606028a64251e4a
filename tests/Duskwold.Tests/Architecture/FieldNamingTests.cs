using System.Reflection;
using Duskwold.Engine;
using Duskwold.Framework;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;

namespace Duskwold.Tests.Architecture;

/// <summary>
/// A name that starts with an underscore is a type's own state. What another type reads or sets is a named member
/// (a property with the narrowest setter, or a constructor parameter), so no field the game shares carries one.
/// </summary>
public class FieldNamingTests
{
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(FrameworkLog).Assembly,
        typeof(EngineLoop).Assembly,
        typeof(ErrorCodes).Assembly,
        typeof(GameServerSettings).Assembly,
    ];

    [Fact]
    public void No_field_another_type_can_reach_is_named_with_an_underscore()
    {
        var shared = GameAssemblies.SelectMany(a => a.GetTypes()).SelectMany(SharedUnderscoreFields).ToList();

        Assert.True(shared.Count == 0, $"{shared.Count} public or internal fields are named like a type's own state:\n"
                                       + string.Join("\n", shared.Take(40)));
    }

    [Fact]
    public void The_check_names_public_and_internal_underscore_fields_and_nothing_else()
    {
        Assert.Equal(
            [$"{nameof(Planted)}._outerOrAssembly (protected internal)", $"{nameof(Planted)}._shared (public)", $"{nameof(Planted)}._withinAssembly (internal)"],
            SharedUnderscoreFields(typeof(Planted)).Select(f => f[(f.LastIndexOf('+') + 1)..]).Order(StringComparer.Ordinal));
    }

    /// <summary>Each public, internal or protected internal field, static or not, declared by the type itself whose
    /// name starts with an underscore (compiler-made backing fields start with '&lt;').</summary>
    private static IEnumerable<string> SharedUnderscoreFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => f.Name.StartsWith('_') && (f.IsPublic || f.IsAssembly || f.IsFamilyOrAssembly))
            .Select(f => $"{type.FullName}.{f.Name} ({(f.IsPublic ? "public" : f.IsAssembly ? "internal" : "protected internal")})");

#pragma warning disable CS0169, CS0649, IDE0044, IDE0051 // planted: only their names and access are looked at
    private class Planted
    {
        public int _shared;
        internal int _withinAssembly;
        protected internal int _outerOrAssembly;
        private int _own;
        protected int _forHeirs;
        public int Shared;

        public int Property { get; set; }
    }
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051
}
