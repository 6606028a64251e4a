using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Server.Calls;

/// <summary>
/// An installer of calls the server connection itself holds (the account's, the chests', the purchases', the quests',
/// the progress'), installed with the connection by <see cref="Settings.DICoreServerInstaller"/> in the order of
/// <paramref name="order"/>. A feature's own calls are its module's to bind. The class is an installer with a public
/// parameterless constructor.
/// </summary>
public sealed class ConnectionCallsAttribute(int order) : FeatureAttribute
{
    public int Order { get; } = order;
}
