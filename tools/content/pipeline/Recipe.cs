using System.Reflection;

namespace Ostral.Content;

/// <summary>A marked method, ready to run.</summary>
/// <param name="stage">0 for a plain recipe, from 1 up for a bake.</param>
/// <param name="codeHash">Changes whenever the code behind it does.</param>
/// <param name="make">Takes the matching path too, or "" if there is no <paramref name="each"/> pattern.</param>
internal sealed record Recipe(string name, int stage, string codeHash, string? each, Action<Pack, string> make)
{
    public static List<Recipe> findAll(SourceIndex sources) =>
        [
            .. from method in MarkedMethods.find<RecipeAttribute>()
            let mark = method.GetCustomAttribute<RecipeAttribute>()!
            select describe(method, mark, sources),
        ];

    private static Recipe describe(MethodInfo method, RecipeAttribute mark, SourceIndex sources)
    {
        string name = MarkedMethods.nameOf(method);
        try
        {
            int stage = mark is BakeAttribute bake ? Math.Max(bake.stage, 1) : 0;
            return new Recipe(name, stage, sources.fingerprint(mark), mark.each, bind(method, mark));
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return new Recipe(name, 0, "", null, (_, _) => throw error);
        }
    }

    private static Action<Pack, string> bind(MethodInfo method, RecipeAttribute mark)
    {
        if (mark.each is not null)
            return method.CreateDelegate<Action<Pack, string>>();

        var make = method.CreateDelegate<Action<Pack>>();
        return (pack, _) => make(pack);
    }
}
