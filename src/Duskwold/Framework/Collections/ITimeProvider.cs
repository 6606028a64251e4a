namespace Duskwold.Framework.Collections;

/// <summary>A clock in whole seconds.</summary>
public interface ITimeProvider
{
    int Time { get; }
}
