namespace Duskwold.Tests.Framework;

/// <summary>Tests that read the process-wide engine log run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "engine log";
}
