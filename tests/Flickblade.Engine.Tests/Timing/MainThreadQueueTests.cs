/*
 * Shows that MainThreadQueue only stores work when it is posted and runs it, in posting order, on
 * the thread that calls RunPending.
 */
namespace Flickblade.Engine.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_in_order_on_the_thread_that_runs_it()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int item, int thread)>();
        var poster = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The lambdas would share the loop variable and could all see 3; the copy gives
                // each its own number.
                int item = i;
                queue.Post(() => ran.Add((item, Environment.CurrentManagedThreadId)));
            }
        });
        poster.Start();
        // Once the poster has ended, the list can be read without a race, and finding it empty
        // shows that Post ran nothing.
        poster.Join();
        Assert.Empty(ran);

        queue.RunPending();
        int main = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { (0, main), (1, main), (2, main) }, ran);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Work_posted_while_running_waits_for_the_next_run()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted by first"));
        });
        // Takes only what was waiting when it began, so work that posts itself again cannot keep
        // one run going for ever.
        queue.RunPending();
        Assert.Equal(new[] { "first" }, ran);
        queue.RunPending();
        Assert.Equal(new[] { "first", "posted by first" }, ran);
    }
}
