namespace Duskwold.Modules.Castle.Domain;

/// <summary>Shows the tithe of a number of days; the castle screens implement it. False when it could not show.</summary>
public interface ITitheOffer
{
    bool Offer(int days);
}
