namespace Duskwold.Server.Save;

/// <summary>Reports the start of a player who never saved (the progress goal "_START").</summary>
public interface ISaveProgressGoalService
{
    void SendStartProgressGoal();
}
