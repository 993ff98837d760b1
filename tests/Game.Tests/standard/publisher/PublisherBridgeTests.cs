/*
 * Checks how the ready signal and the level events travel between the game and the publisher SDK
 * held in the static PublisherSdk.Current. Each test first creates a GameTestApp and sets the SDK
 * it wants: DesktopPublisherSdk for the ready signal and the trace, or RecordingSdk to see the
 * exact calls. Level events start at LevelAnalyticsDispatcher or ProgressEventBase and take their
 * number from the static GameBehaviour.stageIndex. Because these statics outlive a test, the class
 * saves the SDK and the stage, and Dispose restores them.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class PublisherBridgeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so these initialisers run before
    /// the test body changes the statics, and Dispose runs after it.
    /// </summary>
    private readonly IPublisherApi saved = PublisherSdk.Current;
    private readonly int savedStage = GameBehaviour.stageIndex;

    /// <summary>
    /// Turns each call into one line of text, so that a test can compare order and arguments at
    /// once. It never invokes onReady or a completion, so a listener gets no ready signal from it.
    /// </summary>
    private sealed class RecordingSdk : IPublisherApi
    {
        public readonly List<string> Calls = new();

        public void AddOnReadyListener(Action onReady) => Calls.Add("listen");

        public void Initialize(object? parameters) => Calls.Add("init " + (parameters ?? "none"));

        public void NotifyLevelStarted(PublisherLevelType levelType, long level, Action? completion, string customData) =>
            Calls.Add($"started {levelType} {level} {completion is null} '{customData}'");

        public void NotifyLevelCompleted(PublisherLevelType levelType, long level, Action? completion, string customData) =>
            Calls.Add($"completed {levelType} {level} {completion is null} '{customData}'");

        public void NotifyLevelFailed(PublisherLevelType levelType, long level, Action? completion, string customData) =>
            Calls.Add($"failed {levelType} {level} {completion is null} '{customData}'");
    }

    public void Dispose()
    {
        PublisherSdk.Current = saved;
        GameBehaviour.stageIndex = savedStage;
        // The listener is reached through a static field; clearing it keeps one test's listener
        // from being found by the next.
        LumenEventListener.instance = null;
    }

    [Fact]
    public void The_listener_starts_the_sdk_and_is_told_ready_on_a_later_frame()
    {
        using var test = new GameTestApp();
        PublisherSdk.Current = new DesktopPublisherSdk();
        Assert.False(LumenEventListener.Is());
        // The listener is present as soon as the component is added, but it counts as connected
        // only once the SDK has reported ready, which takes frames.
        var listener = new GameObject("Publisher").AddComponent<LumenEventListener>();
        Assert.True(LumenEventListener.Is());
        Assert.False(LumenEventListener.IsConnect());

        test.Frames(2);
        Assert.True(listener.isReady);
        Assert.True(LumenEventListener.IsConnect());

        // Presence and connection are checked after one more frame, which lets the destruction
        // take effect.
        EngineObject.Destroy(listener.GameObject);
        test.Frames(1);
        Assert.False(LumenEventListener.Is());
        Assert.False(LumenEventListener.IsConnect());
    }

    [Fact]
    public void A_sdk_from_an_earlier_run_starts_fresh_in_the_next()
    {
        var sdk = new DesktopPublisherSdk();
        PublisherSdk.Current = sdk;
        // The block disposes the first app before the second starts, while the same SDK object
        // lives on with IsReady still true from the first run.
        using (var first = new GameTestApp())
        {
            new GameObject("Publisher").AddComponent<LumenEventListener>();
            first.Frames(2);
            Assert.True(sdk.IsReady);
        }
        using var second = new GameTestApp();
        var listener = new GameObject("Publisher").AddComponent<LumenEventListener>();
        // The new listener has already started the SDK here, so the old ready state must be gone
        // before any frame of the second run.
        Assert.False(sdk.IsReady);
        second.Frames(2);
        Assert.True(listener.isReady);
    }

    [Theory]
    [InlineData(ProgressStatus.START, "started")]
    [InlineData(ProgressStatus.COMPLETE, "completed")]
    [InlineData(ProgressStatus.FAILED, "failed")]
    public void A_level_event_carries_the_unwrapped_level_number(ProgressStatus status, string call)
    {
        using var test = new GameTestApp();
        var sdk = new RecordingSdk();
        PublisherSdk.Current = sdk;
        // The stage index counts from zero, so stage 11 has to be reported as level 12.
        GameBehaviour.stageIndex = 11;

        Assert.True(LevelAnalyticsDispatcher.Send(status));

        // "True" says that no completion callback was passed, and the empty quotes that the custom
        // data is empty.
        Assert.Equal(new[] { $"{call} Regular 12 True ''" }, sdk.Calls);
        Assert.True(test.Logged($"{status} : 12"));
    }

    [Fact]
    public void Other_statuses_send_nothing_and_the_gate_holds_events_only_inside_an_editor_before_ready()
    {
        using var test = new GameTestApp();
        var sdk = new RecordingSdk();
        PublisherSdk.Current = sdk;
        // Send answers true even for a status that sends nothing, so its result does not prove
        // that an event went out.
        Assert.True(LevelAnalyticsDispatcher.Send(ProgressStatus.NOTHING));
        Assert.True(LevelAnalyticsDispatcher.Send(ProgressStatus.END));
        Assert.Empty(sdk.Calls);
        Assert.DoesNotContain(test.LogLines, l => l.Contains(" : ", StringComparison.Ordinal));

        // Only the first of these pairs holds an event back: not connected and inside an editor.
        // Either being connected or being outside an editor is enough to pass.
        Assert.False(LevelAnalyticsDispatcher.PassesGate(connected: false, notEditor: false));
        Assert.True(LevelAnalyticsDispatcher.PassesGate(connected: true, notEditor: false));
        Assert.True(LevelAnalyticsDispatcher.PassesGate(connected: false, notEditor: true));
    }

    [Fact]
    public void The_desktop_sdk_traces_level_events()
    {
        using var test = new GameTestApp();
        PublisherSdk.Current = new DesktopPublisherSdk();
        GameBehaviour.stageIndex = 2;
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        // The listener is static, so without the removal in the finally block this list would go
        // on receiving traces from later tests.
        Trace.Listener += listen;
        try
        {
            ProgressEventBase.LevelCompleted();
        }
        finally
        {
            Trace.Listener -= listen;
        }
        // Other trace lines may appear, but exactly one may be a level event. Its level is 3, from
        // stage index 2.
        var line = Assert.Single(lines, l => l.Contains("level-event", StringComparison.Ordinal));
        Assert.Contains("\"status\":\"completed\"", line);
        Assert.Contains("\"level\":3", line);
    }
}
