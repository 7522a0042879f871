namespace Warline.Desktop.Text;

/// <summary>
/// Breaks text into lines that fit a width. Latin words stay whole and every CJK character is a break
/// point, except that closing punctuation never starts a line and opening punctuation never ends one:
/// they travel with the character beside them.
/// </summary>
public static class LineBreaker
{
    private const string Closing = "。，、；：？！）》」』】〕〗”’…—·%,.;:?!)]}";
    private const string Opening = "（《「『【〔〖“‘([{";

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            var line = "";
            var i = 0;
            while (i < para.Length)
            {
                var j = PieceEnd(para, i);
                // Opening marks hold on to what follows them.
                while (j < para.Length && Opening.Contains(para[j - 1])) j = PieceEnd(para, j);
                while (j < para.Length && Closing.Contains(para[j])) j++;
                var piece = para[i..j];
                if (line.Length > 0 && measure(line + piece) > width)
                {
                    lines.Add(line.TrimEnd());
                    line = piece.TrimStart();
                }
                else line += piece;
                i = j;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The end of the piece at <paramref name="i"/>: a Latin word, or one character (a surrogate pair counts as one).</summary>
    private static int PieceEnd(string para, int i)
    {
        var j = char.IsHighSurrogate(para[i]) && i + 1 < para.Length && char.IsLowSurrogate(para[i + 1]) ? i + 2 : i + 1;
        if (para[i] < 0x2E80 && para[i] != ' ')
            while (j < para.Length && para[j] < 0x2E80 && para[j] != ' ') j++;
        return j;
    }
}
