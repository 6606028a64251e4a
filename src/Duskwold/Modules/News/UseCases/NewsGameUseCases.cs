using Duskwold.Modules.News.Domain;

namespace Duskwold.Modules.News.UseCases;

/// <summary>The game loop's and start-up tasks' handle on the news flags.</summary>
public sealed class NewsGameUseCases(INewsService news) : INewsGameService
{
    public void Initialize() => news.Initialize();

    public void Dispose() => news.Dispose();
}
