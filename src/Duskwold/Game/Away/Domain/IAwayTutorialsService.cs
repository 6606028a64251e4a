namespace Duskwold.Game.Away.Domain;

/// <summary>Whether a tutorial is completed, for the welcome back's rule on the "new_beginning" path.</summary>
public interface IAwayTutorialsService
{
    bool IsCompleted(string tutorialId);
}
