using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>One UI context: its id and the main menu, header and footer the HUD shows in it (any may be none).</summary>
public sealed class UIContextData
{
    public const string VILLAGE = "VILLAGE";
    public const string EVENT = "EVENT";
    public const string CASTLE = "CASTLE";
    public const string BATTLE = "BATTLE";
    public const string ATTACK = "ATTACK";
    public const string NONE = "NONE";

    public string context = "";
    public IHeaderWidget? header;
    public DuskwoldMenu? mainMenu;
    public IFooterWidget? footer;
}
