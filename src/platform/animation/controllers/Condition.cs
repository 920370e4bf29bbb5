/*
 * Turns the text of a transition's "when" into tests of numbered parameters, and evaluates them.
 * parse splits at "or" first and then at "and", so "and" binds tighter, and parseOne maps the
 * words of each piece to an operator and a number. Names become indices while parsing, through the
 * caller's findParameter, so holds needs only an array of values in that same order.
 */
using System.Text.RegularExpressions;

namespace Ostral.Platform;

/// <summary>A test of one parameter.</summary>
internal readonly partial record struct Condition(int parameter, Condition.Test test, float value)
{
    public enum Test
    {
        Equal,
        NotEqual,
        Above,
        AtLeast,
        Below,
        AtMost,
    }

    /// <summary>Reads "Dead or Speed above 0.1 and not Swim" as alternatives, in each of which all must hold.</summary>
    public static Condition[][] parse(string? text, Func<string, int> findParameter)
    {
        // One alternative without tests, not an empty array: readTransition looks for just this
        // shape to insist on "exit".
        if (string.IsNullOrWhiteSpace(text))
            return
            [
                [],
            ];

        return Array.ConvertAll(
            or().Split(text),
            alternative => Array.ConvertAll(and().Split(alternative), test => parseOne(test, findParameter))
        );
    }

    public bool holds(float[] parameters) =>
        test switch
        {
            Test.Equal => parameters[parameter] == value,
            Test.NotEqual => parameters[parameter] != value,
            Test.Above => parameters[parameter] > value,
            Test.AtLeast => parameters[parameter] >= value,
            Test.Below => parameters[parameter] < value,
            _ => parameters[parameter] <= value,
        };

    /// <summary>
    /// A bare name tests for anything but 0. "Dead or Speed above 0.1 and not Swim" gives two
    /// alternatives: Dead != 0, and Speed &gt; 0.1 with Swim == 0.
    /// </summary>
    private static Condition parseOne(string text, Func<string, int> findParameter)
    {
        (string name, Test test, string value) = Words.split(text) switch
        {
            [var flag] => (flag, Test.NotEqual, "0"),
            ["not", var flag] => (flag, Test.Equal, "0"),
            [var left, "is", var right] => (left, Test.Equal, right),
            [var left, "is", "not", var right] => (left, Test.NotEqual, right),
            [var left, "above", var right] => (left, Test.Above, right),
            [var left, "at", "least", var right] => (left, Test.AtLeast, right),
            [var left, "below", var right] => (left, Test.Below, right),
            [var left, "at", "most", var right] => (left, Test.AtMost, right),
            _ => throw new FormatException($"'{text}' is not a condition"),
        };
        return new Condition(findParameter(name), test, Words.number(value));
    }

    /// <summary>
    /// The whitespace on both sides keeps names such as "Floor" whole.
    /// </summary>
    [GeneratedRegex(@"\s+or\s+")]
    private static partial Regex or();

    [GeneratedRegex(@"\s+and\s+")]
    private static partial Regex and();
}
