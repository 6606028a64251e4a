namespace Duskwold.Server.Model;

/// <summary>The game's quest row.</summary>
public class DuskwoldQuestStaticModel : QuestStaticModel
{
}
