using System.Diagnostics.CodeAnalysis;

namespace Ostral.Framework;

public static class Util
{
    public static bool isValid([NotNullWhen(true)] string? s) => !string.IsNullOrEmpty(s);

    public static string filterUnderscores(string s) => s.Replace('_', ' ');

    /// <summary>The member with exactly that name, or null. Numbers and other spellings are not names.</summary>
    public static T? parseName<T>(string? name)
        where T : struct, Enum => name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;

    /// <summary>The member of exactly that name: no numbers, lists or other spellings.</summary>
    /// <exception cref="ArgumentException">There is none.</exception>
    public static T parseEnum<T>(string? name)
        where T : struct, Enum =>
        parseName<T>(name) ?? throw new ArgumentException($"\"{name}\" is not a member of {typeof(T).Name}.");

    /// <summary>Sorts in place without allocating; equal elements keep their order.</summary>
    public static void InsertionSort<T>(IList<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(comparison);

        for (int i = 1, count = list.Count; i < count; i++)
        {
            T item = list[i];
            int gap = i;
            for (; gap > 0 && comparison(list[gap - 1], item) > 0; gap--)
                list[gap] = list[gap - 1];
            list[gap] = item;
        }
    }
}
