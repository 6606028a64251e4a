namespace Duskwold.Framework.Shared.DynamicIds;

/// <summary>Ids for things created at run time, unique within a save: a run counter and the server second.</summary>
public interface IDynamicIdsSystem
{
    string GetDynamicId();
}
