/*
 * Checks how UIAssetLibrary keeps documents, using a delegate in place of its file reader.
 * Requests that overlap must share one read and one result, while a read that failed must not be
 * remembered.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class UIAssetLibraryTests
{
    private const string Document = """<UXML><VisualElement name="Container" /></UXML>""";

    [Fact]
    public void A_document_asked_for_by_two_threads_at_once_is_read_once_and_shared()
    {
        var reads = 0;
        using var firstReadStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var library = new UIAssetLibrary(_ =>
        {
            // Interlocked is needed because a library that let both requests read would run this
            // delegate on two threads at once.
            Interlocked.Increment(ref reads);
            firstReadStarted.Set();
            // Keeps the first read open while the second request arrives; the time limit stops a
            // failing test from hanging.
            release.Wait(TimeSpan.FromSeconds(10));
            return Document;
        });

        var ahead = Task.Run(() => library.LoadDocument("Menu.ui.xml"));
        Assert.True(firstReadStarted.Wait(TimeSpan.FromSeconds(10)));
        var second = Task.Run(() => library.LoadDocument("Menu.ui.xml"));
        // The second request has had time to start its own read, if it were going to.
        Thread.Sleep(100);
        release.Set();

        Assert.Same(ahead.Result, second.Result);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_document_that_failed_to_read_is_read_again_on_the_next_request()
    {
        // The first read gets cut-off markup, the second the whole document.
        var texts = new Queue<string?>(["<UXML><VisualElement", Document]);
        var library = new UIAssetLibrary(_ => texts.Dequeue());

        var error = Assert.Throws<InvalidDataException>(() => library.LoadDocument("Menu.ui.xml"));
        Assert.Contains("ui/Menu.ui.xml could not be read", error.Message);
        Assert.NotNull(library.LoadDocument("Menu.ui.xml").Instantiate().Q("Container"));
    }
}
