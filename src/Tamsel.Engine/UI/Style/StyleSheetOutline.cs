/*
 * Scans sheet text once, character by character, and returns a count of top-level blocks with a
 * list of problem messages. StyleSheet runs it on the same text it gave to ExCSS, logs each
 * problem as a warning, and takes a parser rule count below Blocks as rules lost. Brace depth
 * steers the scan: at depth zero, text gathers in a prelude, which a '{' or ';' judges and then
 * clears. A comment or quote left open can end the scan early, and what was found up to there is
 * still returned.
 */
namespace Tamsel.Engine.UI;

/// <summary>
/// The rough shape of a style sheet's text, read without the CSS parser: how many rule blocks it
/// holds and what is plainly broken (a block never closed, a brace too many, text outside any rule,
/// bytes that are not text). The parser forgives all of these by dropping rules without a word; this
/// outline is what lets the sheet say so.
/// </summary>
internal sealed class StyleSheetOutline
{
    private StyleSheetOutline(int blocks, List<string> problems)
    {
        Blocks = blocks;
        Problems = problems;
    }

    /// <summary>Top-level rule blocks, at-rules left out.</summary>
    public int Blocks { get; }

    /// <summary>What is broken, each with its line.</summary>
    public IReadOnlyList<string> Problems { get; }

    public static StyleSheetOutline Read(string css)
    {
        var problems = new List<string>();
        var blocks = 0;
        var depth = 0;
        var line = 1;
        var openedAt = 0;
        var prelude = new System.Text.StringBuilder();
        var preludeLine = 1;
        var reportedControl = false;
        for (var i = 0; i < css.Length; i++)
        {
            var c = css[i];
            if (c == '\n')
            {
                line++;
                continue;
            }
            if (c == '/' && i + 1 < css.Length && css[i + 1] == '*')
            {
                var end = css.IndexOf("*/", i + 2, StringComparison.Ordinal);
                if (end < 0)
                {
                    problems.Add($"line {line}: a comment is never closed");
                    break;
                }
                line += Count(css, '\n', i, end);
                i = end + 1;
                continue;
            }
            if (c is '"' or '\'')
            {
                var end = css.IndexOf(c, i + 1);
                var newline = css.IndexOf('\n', i + 1);
                if (end < 0 || (newline >= 0 && newline < end))
                {
                    problems.Add($"line {line}: a quoted text is never closed");
                    if (newline < 0)
                        break;
                    // Steps back one so the loop resumes on the newline itself and still counts
                    // it; the rest of the broken line is skipped.
                    i = newline - 1;
                    continue;
                }
                prelude.Append(css, i, end - i + 1);
                i = end;
                continue;
            }
            if (char.IsControl(c) && c is not ('\r' or '\t' or '\f'))
            {
                // Reported only at the first such character, so a binary file does not flood the
                // log.
                if (!reportedControl)
                    problems.Add($"line {line}: holds characters that are not text");
                reportedControl = true;
                continue;
            }
            switch (c)
            {
                case '{':
                    if (depth == 0)
                    {
                        if (!prelude.ToString().TrimStart().StartsWith('@'))
                            blocks++;
                        prelude.Clear();
                        openedAt = line;
                    }
                    depth++;
                    break;
                case '}':
                    // Depth stays at zero after a stray '}', so the blocks that follow still count
                    // as top-level.
                    if (depth == 0)
                        problems.Add($"line {line}: a '}}' closes no rule");
                    else
                        depth--;
                    break;
                case ';' when depth == 0:
                    // An at-rule without a block (@import ...;) ends here.
                    if (!prelude.ToString().TrimStart().StartsWith('@') && prelude.ToString().Trim().Length > 0)
                        problems.Add($"line {preludeLine}: text outside any rule: {Snippet(prelude.ToString())}");
                    prelude.Clear();
                    break;
                default:
                    if (depth == 0)
                    {
                        if (prelude.Length == 0 && !char.IsWhiteSpace(c))
                            preludeLine = line;
                        prelude.Append(c);
                    }
                    break;
            }
        }
        // However many levels are open, there is one message, with the line of the outermost
        // brace.
        if (depth > 0)
            problems.Add($"line {openedAt}: a rule is never closed (the file may be cut short)");
        else if (prelude.ToString().Trim().Length > 0)
            problems.Add($"line {preludeLine}: text after the last rule: {Snippet(prelude.ToString())}");
        return new StyleSheetOutline(blocks, problems);
    }

    private static int Count(string text, char c, int from, int to)
    {
        var n = 0;
        for (var i = from; i < to; i++)
        {
            if (text[i] == c)
                n++;
        }
        return n;
    }

    private static string Snippet(string text)
    {
        // A null separator splits on white space, so line breaks and runs of spaces become single
        // spaces before the cut at 40 characters.
        var trimmed = string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return trimmed.Length <= 40 ? $"'{trimmed}'" : $"'{trimmed[..40]}…'";
    }
}
