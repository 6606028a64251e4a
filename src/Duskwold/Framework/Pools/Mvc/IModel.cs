namespace Duskwold.Framework.Pools.Mvc;

/// <summary>Any model with a text id.</summary>
public interface IModel
{
    string Id { get; set; }
}
