namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Sheets of localised texts and one text key.</summary>
public static class LanguageConstants
{
    public const string SHEET_UI = "UI";
    public const string SHEET_CASTLE = "CASTLE";
    public const string SHEET_HEROES = "HEROES";
    public const string SHEET_ROTATING_EVENTS = "ROTATING_EVENTS";
    public const string KEY_MAX_SHORT = "UI_MAX_SHORT";
}
