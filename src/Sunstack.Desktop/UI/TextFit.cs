using System.Numerics;
using System.Text;

namespace Sunstack.Desktop;

/// <summary>
/// Fits a text into its rectangle, whatever the window size: as it stands when it fits; else wrapped at
/// spaces into lines as wide as the rectangle; else smaller, a step at a time, down to a floor, wrapped
/// or not, whichever fits first. A mission such as "Open the burger restaurant" stays inside its card.
/// </summary>
internal static class TextFit
{
    /// <summary>Each smaller try is this share of the one before.</summary>
    const float Step = 0.92f;
    /// <summary>The smallest a text is shrunk to, as a share of its own size; past it, it may spill.</summary>
    const float Floor = 0.55f;
    const float MinPixels = 8f;
    /// <summary>Rounding in the font's measure should not count as spilling over.</summary>
    const float Slack = 0.5f;

    /// <summary>The text as drawn (line breaks added) and its pixel size, for a rectangle of <paramref name="box"/> window pixels.</summary>
    /// <param name="measure">The drawn size of a text at a pixel size, lines and all.</param>
    public static (string Text, float Pixels) Fit(string text, float pixels, Vector2 box, Func<string, float, Vector2> measure)
    {
        if (box.X < 1f || box.Y < 1f || Fits(measure(text, pixels), box)) return (text, pixels);
        float floor = MathF.Max(pixels * Floor, MathF.Min(pixels, MinPixels));
        string last = text;
        for (float px = pixels; px >= floor - 0.01f; px *= Step)
        {
            if (Fits(measure(text, px), box)) return (text, px);
            var wrapped = Wrap(text, px, box.X, measure);
            if (Fits(measure(wrapped, px), box)) return (wrapped, px);
            last = wrapped;
        }
        return (last, floor);
    }

    static bool Fits(Vector2 size, Vector2 box) => size.X <= box.X + Slack && size.Y <= box.Y + Slack;

    /// <summary>Greedy wrapping at spaces; a word wider than the line keeps a line of its own. Given breaks stay.</summary>
    internal static string Wrap(string text, float pixels, float width, Func<string, float, Vector2> measure)
    {
        var result = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            string line = "";
            foreach (var word in paragraphs[p].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(longer, pixels).X > width + Slack)
                {
                    result.Append(line).Append('\n');
                    line = word;
                }
                else line = longer;
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
