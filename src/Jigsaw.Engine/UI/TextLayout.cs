using System.Globalization;
using System.Text;

namespace Jigsaw.Engine.UI;

/// <summary>
/// Breaking text into lines no wider than a width: at line breaks ("\n", "\r\n"), then between words; a word wider
/// than the whole width is broken between characters (never inside a surrogate pair or a combining sequence).
/// Widths come from a measuring function, so the rule is the same for any font.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>; a width of 0 or less breaks only at line breaks.</summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (measure(word) <= maxWidth)
            {
                line.Append(word);
                continue;
            }
            // Too long for any line: as many characters as fit on each, at least one.
            var elements = StringInfo.GetTextElementEnumerator(word);
            while (elements.MoveNext())
            {
                string element = elements.GetTextElement();
                if (line.Length > 0 && measure(line + element) > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(element);
            }
        }
        if (line.Length > 0 || lines.Count == 0)
            lines.Add(line.ToString());
    }
}
