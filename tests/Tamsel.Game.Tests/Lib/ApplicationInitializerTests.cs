/*
 * Checks that ApplicationInitializer does its work on the first frame after its scene loads, not
 * while the scene is being built.
 */
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.State;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Lib;

public class ApplicationInitializerTests
{
    [Theory]
    [InlineData(true, null, 120)]
    [InlineData(false, null, 120)]
    [InlineData(true, 30, 30)]
    public void When_first_started_it_switches_logging_to_the_build_and_sets_the_frame_rate(bool development, int? configured, int expectedRate)
    {
        using (var scope = new TestScope(development: development))
        {
            var host = scope.CreateHost();
            ApplicationInitializer? initializer = null;
            host.Scenes.LoadSceneNow(new LambdaScene(s =>
            {
                initializer = s.CreateObject("app").AddComponent(new ApplicationInitializer());
                // With null the component keeps its own default, which the first two rows expect
                // to be 120.
                if (configured is { } rate)
                    initializer.MobileTargetFrameRate = rate;
            }));
            // Starts from the opposite of the expected value, so the later check can pass only if
            // the initializer really set it.
            Log.Enabled = !development;
            Assert.Equal(60, host.Platform.TargetFrameRate); // nothing happens before the first start

            host.Step(0.016f);

            Assert.Equal(development, Log.Enabled);
            Assert.Equal(expectedRate, host.Platform.TargetFrameRate);
            host.Quit();
        }
    }
}
