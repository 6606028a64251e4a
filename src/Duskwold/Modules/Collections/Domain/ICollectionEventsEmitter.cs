namespace Duskwold.Modules.Collections.Domain;

public interface ICollectionEventsEmitter
{
    /// <summary>After every level-up: the quest statistic, then a save.</summary>
    void OnCollectionCompleted(ICollectionController collection);
}
