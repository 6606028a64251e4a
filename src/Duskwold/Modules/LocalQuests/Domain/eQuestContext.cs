namespace Duskwold.Framework.Shared;

public enum eQuestContext
{
    GLOBAL = 0,
    QUEST = 1,
}
