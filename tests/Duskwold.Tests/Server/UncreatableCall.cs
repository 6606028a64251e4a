using Duskwold.Server.Calls;

namespace Duskwold.Tests.Server;

/// <summary>Makes the call factory find no call for a class, as when no installer bound it.</summary>
public sealed class UncreatableCall : ICallCreator
{
    public CallBase CreateCall() => null!;

    public static void For<T>(CallFactory factory) where T : CallBase => factory.Add(typeof(T), new UncreatableCall(), false);
}
