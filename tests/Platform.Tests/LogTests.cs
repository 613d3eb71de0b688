/*
 * Checks that Log passes lines to its sink one at a time, by having eight threads log at once into
 * an unguarded list.
 */
namespace Platform.Tests;

public class LogTests
{
    [Fact]
    public void A_plain_list_sink_gets_every_line_when_threads_log_at_once()
    {
        var lines = new List<string>();
        bool console = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.Sink = (_, line) => lines.Add(line);
        try
        {
            const int Threads = 8, Each = 20000;
            var workers = new Thread[Threads];
            // Holds the threads until all eight are ready, so their writes overlap.
            using var start = new Barrier(Threads);
            for (int t = 0; t < Threads; t++)
            {
                workers[t] = new Thread(() =>
                {
                    start.SignalAndWait();
                    for (int i = 0; i < Each; i++)
                        Log.Info("line");
                });
                workers[t].Start();
            }
            foreach (Thread worker in workers)
                worker.Join();

            // List.Add is not thread-safe, so overlapping calls could lose lines and leave fewer
            // than 160000.
            Assert.Equal(Threads * Each, lines.Count);
        }
        finally
        {
            // The sink and console switch are static, so they are put back even when the assertion
            // fails.
            Log.Sink = null;
            Log.WriteToConsole = console;
        }
    }
}
