/*
 * Carries one attribute change in an instance that BuffPool reuses. The pool calls Set on each
 * rental, which fills the fields here and passes the shared timing and binding values to the base
 * class's Start.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

/// <summary>A flat or percentage change of one attribute.</summary>
public sealed class AttributeBuff : Buff
{
    public override eBuffType Type => eBuffType.Attribute;

    public eUnitAttribute Attribute { get; private set; }

    public float Value { get; private set; }

    public eAttributeBuffType AttributeAttributeBuffType { get; private set; }

    /// <summary>
    /// Must overwrite every field, since a reused instance still holds its previous values.
    /// </summary>
    internal AttributeBuff Set(eUnitAttribute attribute, eAttributeBuffType attributeBuffType, float value, float duration, bool isNextAttackOnly, bool showFeedback, int bindInstanceId)
    {
        Attribute = attribute;
        AttributeAttributeBuffType = attributeBuffType;
        Value = value;
        Start(duration, isNextAttackOnly, showFeedback, bindInstanceId);
        return this;
    }
}
