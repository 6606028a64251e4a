using Duskwold.Modules.News.Domain;

namespace Duskwold.Modules.News.Services;

/// <summary>Passes the news changes on to whoever shows badges (the UI subscribes; the module cannot see it).</summary>
public sealed class NewsEventsEmitter : INewsEventsListener
{
    /// <summary>The id that changed.</summary>
    public event Action<string>? Changed;

    public void OnElementBecomesNew(string id) => Changed?.Invoke(id);

    public void OnElementBecomesSeen(string id) => Changed?.Invoke(id);

    public void OnElementForgotten(string id) => Changed?.Invoke(id);
}
