namespace Duskwold.Engine.Animation;

/// <summary>How a transition condition tests its parameter (a trigger or bool uses If / IfNot).</summary>
public enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
