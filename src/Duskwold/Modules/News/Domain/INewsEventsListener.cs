namespace Duskwold.Modules.News.Domain;

/// <summary>Told when an id becomes new, becomes seen or is forgotten (the badges of open screens refresh on it).</summary>
public interface INewsEventsListener
{
    void OnElementBecomesNew(string id);

    void OnElementBecomesSeen(string id);

    void OnElementForgotten(string id);
}
