using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>The texts of the hero screens: the heroes' own ("HEROES"), the game's words ("UI") and the attributes' names.</summary>
public sealed class HeroTexts
{
    public const string HeroesSheet = "HEROES";
    public const string UiSheet = "UI";
    public const string AttributesSheet = "POINTS_OF_INTEREST";
    public const string CastleSheet = "CASTLE";

    [Inject] private Texts _texts = null!;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;

    public Texts Localization => _texts;

    public string Get(string key, string sheet = UiSheet) => _texts.Get(key, sheet);

    public string Format(string key, string sheet, params object?[] arguments) => _texts.Format(key, sheet, arguments);

    /// <summary>A castle room's name as the castle's screens write it, by the room's text key; a room the castle does
    /// not hold by its id.</summary>
    public string RoomName(string roomId) => Get((_castle?.FindStaticModel(roomId)?.LocalizationKey ?? roomId) + "_NAME", CastleSheet);
}
