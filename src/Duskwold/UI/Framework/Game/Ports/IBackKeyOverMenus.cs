namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>What shows over the menus and answers the back key before them (the popups).</summary>
public interface IBackKeyOverMenus
{
    /// <summary>Answers the back key while something of its own shows, closing it where it has a way to close;
    /// false leaves the key to the menus.</summary>
    bool TryTakeBackKey();
}
