/*
 * Checks the typewriter effect and the countdown texts without any real waiting. Type returns an
 * enumerator that the test advances by hand, reading the label and the requested wait after each
 * move.
 */
using System.Collections;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.UI.Common;

namespace Tamsel.Game.Tests.UI.Common;

public class TypewriterTests
{
    [Fact]
    public void A_comma_waits_the_pause_every_other_character_the_default_and_the_final_stop_nothing()
    {
        var label = new Label("old text");
        var typing = new Typewriter(defaultDelaySeconds: 0.1f, pauseDelaySeconds: 0.5f).Type(label, "Hi, you.");
        var waits = new List<float>();
        var texts = new List<string>();

        while (typing.MoveNext())
        {
            texts.Add(label.Text);
            waits.Add(((WaitSeconds)typing.Current!).Seconds);
        }

        // Eight characters give seven waits, because the last one ends the sequence; the third
        // wait is the comma's.
        Assert.Equal(new[] { 0.1f, 0.1f, 0.5f, 0.1f, 0.1f, 0.1f, 0.1f }, waits);
        Assert.Equal(new[] { "H", "Hi", "Hi,", "Hi, ", "Hi, y", "Hi, yo", "Hi, you" }, texts);
        Assert.Equal("Hi, you.", label.Text);
    }

    /// <summary>
    /// The daily format lets hours run past a day: 3 days and 5 hours read as 77 hours, where the
    /// weekly format splits the days off.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00", "0d 00:00:00")]
    [InlineData(-5L, "00:00:00", "0d 00:00:00")]
    [InlineData(3723L, "01:02:03", "0d 01:02:03")]
    [InlineData(3L * 86400 + 5 * 3600 + 4 * 60 + 9, "77:04:09", "3d 05:04:09")]
    public void Countdowns_read_in_both_formats_and_never_go_below_zero(long seconds, string daily, string weekly)
    {
        Assert.Equal(daily, CountdownText.Daily(seconds));
        Assert.Equal(weekly, CountdownText.Weekly(seconds));
    }
}
