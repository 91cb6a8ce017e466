/*
 * Checks that a FrameQueue runs posted actions in order, one batch per RunPending call, and that a
 * failing action stops neither the rest nor the queue.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class FrameQueueTests
{
    [Fact]
    public void Actions_run_in_order_on_the_next_call_and_those_they_post_wait_for_the_one_after()
    {
        var queue = new FrameQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            // Posted while the batch is running, so it must wait; otherwise an action that keeps
            // posting itself would never let the frame end.
            queue.Post(() => ran.Add("posted by first"));
        });
        queue.Post(() => ran.Add("second"));

        queue.RunPending();
        Assert.Equal(["first", "second"], ran);

        queue.RunPending();
        Assert.Equal(["first", "second", "posted by first"], ran);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_rest_still_run()
    {
        var queue = new FrameQueue();
        var ran = new List<int>();
        string marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        queue.Post(() => ran.Add(1));
        // The exception carries the marker given to the log capture, which ties the logged line to
        // this test.
        queue.Post(() => throw new InvalidOperationException(marker));
        queue.Post(() => ran.Add(3));

        queue.RunPending();

        Assert.Equal([1, 3], ran);
        Assert.Contains("A game services callback failed", Assert.Single(log.lines));
        Assert.Equal(0, queue.Count);
    }
}
