namespace Velmora.Core.Game.Utils;

/// <summary>A clock in whole seconds.</summary>
public interface ITimeProvider
{
    int Time { get; }
}
