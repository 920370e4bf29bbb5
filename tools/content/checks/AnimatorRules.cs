using Ostral.Presentation;
using Ostral.Story;
using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.Content;

/// <summary>The states that content asks characters to play must be in their controllers.</summary>
internal static class AnimatorRules
{
    /// <summary>Any humanoid may be given any talent, or be the player who pulls a lever.</summary>
    [Check]
    private static void humanoidsKnowEveryAction(Checker checker)
    {
        string[] actions =
        [
            .. checker
                .definitions("Talent")
                .Select(found => found.element.text("action"))
                .Concat(checker.values<ActionID>().Select(found => found.value.ToString()))
                .OfType<string>()
                .Except([nameof(ActionID.None)]),
        ];
        var humanoids = checker.components<AnimatorHumanoid>();
        foreach (var (file, model) in humanoids.DistinctBy(found => found.component.getComponent<Animator>()?.controller))
        {
            if (model.getComponent<Animator>() is not { controller: not null } animator)
                continue;
            foreach (string action in actions.Where(action => !animator.hasState(action)))
                checker.report(file, model, $"its controller has no state \"{action}\"");
        }
    }

    /// <summary>A cut-scene finds its actors only as it plays, so any controller in use may be the one meant.</summary>
    [Check]
    private static void cutScenesPlayKnownStates(Checker checker)
    {
        Animator[] animators = [.. checker.components<Animator>().Select(found => found.component)];
        var state = new Target("animator state", name => animators.Any(animator => animator.hasState(name)));
        foreach (var (file, component) in checker.components<Component>())
        {
            string? name = component switch
            {
                EventPlayAnimatorState play => play.animName,
                EventCrossFade fade => fade.stateName,
                EventCreatePlayerModel creation => creation.animatorStateName,
                _ => null,
            };
            if (state.faultOf(name) is { } fault)
                checker.report(file, component, fault);
        }
    }
}
