namespace Duskwold.UI.Shell.Hud;

/// <summary>
/// What the main screens' header and footer hear of the game's news: an element became new or seen. Each button's
/// own badge asks its feature's question (<see cref="Kit.NoticeIndicatorConditions{TNotice}"/>); this only tells them
/// when to ask again.
/// </summary>
public interface IMainMenuNotices
{
    /// <summary>An element became new or seen, or was forgotten (its news id).</summary>
    event Action<string>? NewsChanged;
}
