namespace Duskwold.Framework.Shared.StandIns;

/// <summary>
/// Stand-in of a game service the game system starts, ticks and stops: it announces itself when the game system
/// initialises it and does nothing else.
/// </summary>
public abstract class GameServiceStandIn(string replacedBy) : StandIn(replacedBy)
{
    public void Initialize() => Announce();

    public void Tick(float deltaTime)
    {
    }

    public void Dispose()
    {
    }
}
