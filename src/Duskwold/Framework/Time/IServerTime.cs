using Velmora.Core.Game.Utils;

namespace Duskwold.Framework.Time;

/// <summary>The server clock as the framework reads it; its <see cref="ITimeProvider.Time"/> is the server timestamp.</summary>
public interface IServerTime : ITimeProvider
{
    /// <summary>The server's current instant as a UTC date-time.</summary>
    DateTime GetServerTime();

    /// <summary>The server's current Unix time in whole seconds.</summary>
    int GetServerTimestamp();
}
