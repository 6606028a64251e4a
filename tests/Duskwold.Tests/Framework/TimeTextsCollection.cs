namespace Duskwold.Tests.Framework;

/// <summary>Tests that read or set the process-wide unit texts of the time texts run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class TimeTextsCollection
{
    public const string Name = "time texts";
}
