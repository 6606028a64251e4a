namespace Duskwold.UI.Shell.Navigation;

/// <summary>What navigation asks of the heroes menu's controller once it shows.</summary>
public interface IHeroesMenuNavigation
{
    /// <summary>Acts as a tap on the hero's button: clears its new mark and opens its popup.</summary>
    void OnHeroButtonClicked(string heroId);
}
