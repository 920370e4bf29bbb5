using System.Text;

namespace Ostral.Gui;

public partial class SimpleText
{
    /// <summary>
    /// Wraps at spaces. A text that fits comes back as it is, counted as one line; in any other, every word ends with a
    /// space and every line with a break. Only the characters that show count: colour and bold tags take no room.
    /// </summary>
    public static string splitText(int charsPerTextLine, string? text, out int numLines)
    {
        text ??= "";
        if (TextRenderer.countVisible(text) <= charsPerTextLine)
        {
            numLines = 1;
            return text;
        }

        var sb = new StringBuilder();
        numLines = 0;
        foreach (string line in text.Split('\n'))
            numLines += parseLine(charsPerTextLine, line, sb);
        return sb.ToString();
    }

    /// <summary>Wraps one line into <paramref name="sb"/> and gives the number of lines that it became.</summary>
    public static int parseLine(int charsPerTextLine, string line, StringBuilder sb)
    {
        int used = 0;
        int lines = 1;
        foreach (string word in line.Split(' '))
        {
            int length = TextRenderer.countVisible(word);
            if (used + length + 1 > charsPerTextLine)
            {
                sb.Append('\n');
                used = 0;
                lines++;
            }
            sb.Append(word).Append(' ');
            used += length + 1;
        }
        sb.Append('\n');
        return lines;
    }

    /// <summary>Two columns, with spaces between them to make <paramref name="len"/> characters.</summary>
    public static string getTextWithSpacer(string s1, string s2, int len) =>
        s1.PadRight(Math.Max(0, len - s2.Length)) + s2;
}
