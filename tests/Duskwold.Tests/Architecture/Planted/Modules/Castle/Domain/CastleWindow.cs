#pragma warning disable CS0169, IDE0051
using Duskwold.Engine.Backends;

namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Domain;

/// <summary>A module's domain that holds the engine's window backend (refused, in the compiled type and in the source).</summary>
public sealed class CastleWindow
{
    private IWindowBackend? _window;
}
