using Duskwold.Engine.Injection;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The texts of the dungeon screens: the dungeons' own in the "DUNGEONS" sheet, the buttons' in "UI".</summary>
public sealed class DungeonTexts
{
    public const string Sheet = "DUNGEONS";
    public const string UiSheet = "UI";

    [Inject] private Texts _texts = null!;

    public string Get(string key) => _texts.Get(key, Sheet);

    public string Ui(string key) => _texts.Get(key, UiSheet);

    /// <summary>A text of the battle skills' sheet (a combat blessing's description).</summary>
    public string Skill(string key) => _texts.Get(key, "SKILLS");

    public string UiFormat(string key, params object?[] arguments) => _texts.Format(key, UiSheet, arguments);
}
