namespace Duskwold.Modules.Mine.Domain;

/// <summary>Hears an element's cell dug out (the board controller that placed it).</summary>
public interface IBoardElementEventsListener
{
    void OnBoardElementExhausted(IBoardElement element);
}
