namespace Duskwold.Server.Model;

/// <summary>An observable value seen without its type argument, as the JSON converter sees it.</summary>
public interface IReactiveValue
{
    object? BoxedValue { get; set; }

    Type ValueType { get; }
}
