using BenchmarkDotNet.Attributes;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>Cost of the deferred message queue: posting and running records with delays and skips.</summary>
[MemoryDiagnoser]
public class MessageQueueBench
{
    private Application app = null!;
    private CMessageQueue queue = null!;
    private MessageHandler handler = null!;
    private int calls;

    [Params(10, 100, 1000)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        app = new Application(new AppOptions());
        app.Start();
        queue = new GameObject("Queue").AddComponent<CMessageQueue>();
        handler = (_, _) => calls++;
        app.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>Posts the records with mixed delays and skips, then steps frames until all have run.</summary>
    [Benchmark]
    public int PostAndDrain()
    {
        calls = 0;
        for (var i = 0; i < Records; i++)
        {
            queue.ON(null, null, (i % 4) * 0.01f, handler, i % 3);
        }
        while (queue.Messages.Count > 0)
        {
            app.Step();
        }
        return calls;
    }
}
