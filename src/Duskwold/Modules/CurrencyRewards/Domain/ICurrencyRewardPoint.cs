using System.Numerics;

namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>A point a reward flight leaves from or flies to, in the flights' canvas space.</summary>
public interface ICurrencyRewardPoint
{
    Vector2 UiPosition { get; }
}

public interface ICurrencyRewardOrigin : ICurrencyRewardPoint;

public interface ICurrencyRewardTarget : ICurrencyRewardPoint;
