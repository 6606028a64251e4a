namespace Duskwold.Framework.Shared;

public enum eBattlePhase
{
    None = 0,
    Preparation = 1,
    Started = 2,
    Finished = 3,
}
