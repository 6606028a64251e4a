namespace Duskwold.Modules.Chests.Domain;

/// <summary>One chance row of a chest: what may come, its chance and amount, as display texts.</summary>
public interface IChestChanceOfContent
{
    string Type { get; }

    string Percentage { get; }

    string Amount { get; }
}
