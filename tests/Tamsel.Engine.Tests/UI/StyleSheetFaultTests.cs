/*
 * Parses sound and damaged style sheet texts and checks two things about each: how many rules
 * survive and which warning, if any, reaches the log. One theory method takes the rows, and it
 * opens a TestScope before it parses because the log it reads belongs to that scope.
 */
using Tamsel.Engine.UI;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.UI;

public class StyleSheetFaultTests
{
    [Theory]
    // sheet text, rules that load, what the warning says (null: no warning at all)
    [InlineData(".a { color: red; }\n.b { width: 10px; }", 2, null)]
    [InlineData("/* a { b } */ .a { color: red; } @import \"x.uss\";", 1, null)]
    [InlineData(".a { color: red; }\n.b { width: 10px;", 2, "line 2: a rule is never closed (the file may be cut short)")]
    [InlineData(".a { color: red; } }", 1, "line 1: a '}' closes no rule")]
    [InlineData(".a { color: red; }\nstray words", 1, "line 2: text after the last rule: 'stray words'")]
    [InlineData("\u0000\u0001\u00ff\u0002 .a { color: red }", -1, "line 1: holds characters that are not text")]
    [InlineData(".a { color: red; }\n/* never closed", 1, "line 2: a comment is never closed")]
    [InlineData(".a { color: red; } ]]] .c { color: blue; }", 1, "1 of 2 rules could not be read and are left out")]
    [InlineData("{ color: red; } .b { color: blue; }", 1, "1 of 2 rules could not be read and are left out")]
    // Beside a border radius the transition shorthand reaches the toolkit as longhands, the delay left "initial".
    [InlineData(".a { border-radius: 490px; opacity: 0; transition: opacity 0.6s linear; }", 1, null)]
    public void Text_the_parser_would_drop_without_a_word_is_named_with_its_line_and_the_rest_loads(string css, int rules, string? warning)
    {
        using var scope = new TestScope();
        var sheet = StyleSheet.Parse(css, "Screens/Test.uss");

        // A count of -1, as in the row of unreadable characters, skips this check and leaves only
        // the warning to be tested.
        if (rules >= 0)
            Assert.Equal(rules, sheet.RuleCount);
        // Only lines with this sheet's prefix count, so other log output cannot fail a row that
        // expects null. A row with a warning needs one line that contains it.
        var lines = scope.Log.Lines.Where(l => l.StartsWith("[StyleSheet] Screens/Test.uss: ", StringComparison.Ordinal)).ToList();
        if (warning == null)
            Assert.Empty(lines);
        else
            Assert.Contains(lines, l => l.Contains(warning, StringComparison.Ordinal));
    }
}
