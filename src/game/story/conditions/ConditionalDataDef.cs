using System.Diagnostics.CodeAnalysis;

namespace Ostral.Story;

/// <summary>A list of conditions that holds when all of them do, and the base of the definitions that carry one.</summary>
public class ConditionalDataDef : DataDef
{
    /// <summary>Null until the first condition is added.</summary>
    public List<ConditionDef>? listConditions { get; private set; }

    /// <summary>Collects the conditions set on a scene component, skipping empty entries.</summary>
    public static ConditionalDataDef from(IEnumerable<ConditionDef?>? authored)
    {
        var result = new ConditionalDataDef();
        foreach (ConditionDef cond in authored?.OfType<ConditionDef>() ?? [])
            result.addCondition(cond);
        return result;
    }

    public void addCondition(ConditionDef cond) => (listConditions ??= []).Add(cond);

    [MemberNotNullWhen(true, nameof(listConditions))]
    public bool hasConditions() => listConditions is not null;

    public List<ConditionDef>? getConditions() => listConditions;

    /// <summary>Tests them in order, and stops at the first that fails.</summary>
    public bool isConditionsMet() => !hasConditions() || listConditions.TrueForAll(static cond => cond.isMet());
}
