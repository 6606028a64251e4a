namespace Duskwold.Server.Model;

/// <summary>The game's quest group row.</summary>
public class DuskwoldQuestGroupGameStaticModel : QuestGroupStaticModel
{
}
