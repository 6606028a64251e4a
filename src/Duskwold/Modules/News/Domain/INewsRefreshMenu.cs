namespace Duskwold.Modules.News.Domain;

/// <summary>An open screen whose badges follow the "new" marks: told when an id becomes new, becomes seen or is forgotten.</summary>
public interface INewsRefreshMenu
{
    void OnElementBecomesNew(string id);

    void OnElementBecomesSeen(string id);

    void OnElementForgotten(string id);
}
