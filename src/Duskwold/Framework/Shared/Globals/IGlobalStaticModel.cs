namespace Duskwold.Framework.Shared.Globals;

/// <summary>One named global tuning value: four independent typed columns.</summary>
public interface IGlobalStaticModel
{
    string Id { get; }

    bool BoolValue { get; }

    float FloatValue { get; }

    int IntValue { get; }

    string? StringValue { get; }
}
