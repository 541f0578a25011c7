/*
 * Runs a two-line speech bubble in a test scene and checks which line is up after given stretches
 * of time. Build creates the bubble with its picture and text objects, and Seconds moves the host
 * on by whole frames. The checks fall well inside a line or a pause, so a frame more or less does
 * not change the result.
 */
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Text;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Gameplay.Dialogue;

public class SpeechBubbleTests
{
    private static (GameHost Host, SpeechBubble Bubble) Build(TestScope scope, float loopDelay)
    {
        // Filled in by the scene callback, which has to run before scope.Run returns for the tuple
        // to hold a bubble.
        SpeechBubble bubble = null!;
        var host = scope.Run(scene =>
        {
            var root = scene.CreateObject("Bubble");
            scene.CreateObject("Picture", root.Transform).AddComponent(new SpriteRenderer());
            scene.CreateObject("Text", root.Transform).AddComponent(new TextRenderer());
            bubble = root.AddComponent(new SpeechBubble
            {
                LoopDelaySeconds = loopDelay,
                StartDelaySeconds = -1f,
                Lines = { new Line("Fresh bait!", 1f), new Line("Lovely prices!", 1f, DelaySeconds: 0.5f) },
            });
        });
        return (host, bubble);
    }

    /// <summary>
    /// Counts 60 frames to a second and rounds up: 0.5 seconds is 30 frames, 0.51 is 31.
    /// </summary>
    private static void Seconds(GameHost host, float seconds) => host.StepFrames((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void A_bubble_that_loops_once_shows_each_line_in_turn_with_its_pause_and_then_stays_hidden()
    {
        using var scope = new TestScope();
        var (host, bubble) = Build(scope, loopDelay: -1f);
        var text = bubble.Mesh!;

        // The first line is up from 0 to 1, the pause lasts to 1.5 and the second line to 2.5. The
        // checks fall at 0.5, 1.3, 1.8 and 4.8 seconds.
        Seconds(host, 0.5f);
        Assert.Equal(("Fresh bait!", true), (text.Text, bubble.IsShowing));
        Seconds(host, 0.8f);
        Assert.False(bubble.IsShowing, "the second line waits hidden for its pause");
        Seconds(host, 0.5f);
        Assert.Equal(("Lovely prices!", true), (text.Text, bubble.IsShowing));
        Seconds(host, 3f);
        Assert.Equal(("", false), (text.Text, bubble.IsShowing));
        Assert.Equal(-1, bubble.ActiveLine);
    }

    [Fact]
    public void A_tap_skips_to_the_next_line_and_a_bubble_with_no_pause_goes_round_again()
    {
        using var scope = new TestScope();
        var (host, bubble) = Build(scope, loopDelay: 0f);
        Seconds(host, 0.2f);
        Assert.Equal("Fresh bait!", bubble.Mesh!.Text);

        // The click carries no event data, so the handler must work without it. The 0.6 seconds
        // that follow cover the second line's pause of 0.5.
        bubble.OnPointerClick(null!);
        Seconds(host, 0.6f);
        Assert.Equal("Lovely prices!", bubble.Mesh.Text);

        Seconds(host, 1f);
        Assert.Equal("Fresh bait!", bubble.Mesh.Text);
    }
}
