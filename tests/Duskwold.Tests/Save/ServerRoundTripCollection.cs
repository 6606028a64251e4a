namespace Duskwold.Tests.Save;

/// <summary>The save tests that log in to a real local server run one after another, to keep the suite's load down.</summary>
[CollectionDefinition(Name)]
public sealed class ServerRoundTripCollection
{
    public const string Name = "save server round trips";
}
