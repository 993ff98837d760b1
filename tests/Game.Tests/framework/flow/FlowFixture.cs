/*
 * Boots the game headless and records its trace as parsed JSON, so that flow tests can assert on
 * events. The constructor resets the shared statics, writes the prefs file, attaches the listener
 * and only then creates the app, so that events traced during start-up are recorded. Tests then
 * step frames through RunUntil or BootToStage and query Events. The statics and the listener are
 * process-wide, so Dispose has to restore them, and two fixtures alive together would disturb each
 * other.
 */
using System.Text.Json;
using Sniper.Engine;

namespace Sniper.Tests.Flow;

/// <summary>The game's build list and start-up templates in a headless app, with the flow's statics reset and the trace captured.</summary>
public sealed class FlowFixture : IDisposable
{
    private readonly Action<string> traceListener;
    private readonly string? prefsPath;

    public FlowFixture(int? savedStageIndex = null, IReadOnlyList<SceneBuilder>? scenes = null, Action<ResourceRegistry>? resources = null,
        Dictionary<string, int>? saved = null, bool overlay = true)
    {
        ResetStatics();
        saved ??= new Dictionary<string, int>();
        if (savedStageIndex is { } stage)
        {
            // Overrides any "StageIndex" in the caller's dictionary, and writes into that same
            // dictionary.
            saved["StageIndex"] = stage;
        }
        // With nothing saved no file is written and prefsPath stays null, which Dispose checks
        // for.
        if (saved.Count > 0)
        {
            prefsPath = Path.Combine(Path.GetTempPath(), $"flow-{Guid.NewGuid():N}.json");
            File.WriteAllText(prefsPath, JsonSerializer.Serialize(saved));
        }
        traceListener = line =>
        {
            using var doc = JsonDocument.Parse(line);
            // Clone detaches the element from the document, which is disposed when this listener
            // returns.
            Events.Add(doc.RootElement.Clone());
        };
        Trace.Listener += traceListener;
        Events.Clear();
        Test = new GameTestApp(scenes ?? FlowScenes.BuildList(PlaceholderStageScenes.All()), resources: r =>
            {
                FlowTemplates.Register(r);
                if (overlay)
                {
                    UiContent.Register(r);
                }
                // The caller's templates are registered last, after the flow and overlay ones.
                resources?.Invoke(r);
            },
            prefsPath: prefsPath);
    }

    public GameTestApp Test { get; }

    public List<JsonElement> Events { get; } = new();

    public CGame Game => ApplicationBehaviourBase.This!.Game!;

    /// <summary>Build indices of the "scene-loaded" events, in order.</summary>
    public List<int> LoadedScenes => Indices("scene-loaded");

    /// <summary>Build indices of the "scene-unloaded" events, in order.</summary>
    public List<int> UnloadedScenes => Indices("scene-unloaded");

    public int Count(string ev) => Events.Count(e => e.GetProperty("ev").GetString() == ev);

    /// <summary>Steps until the condition holds; fails after the limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 300)
    {
        // The condition is tested before each frame, so one that already holds costs no frame, and
        // a condition with side effects runs once per frame.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Test.Frames();
        }
        Assert.Fail($"condition not met in {maxFrames} frames");
    }

    /// <summary>Runs the start-up until the first stage has started and the transition has ended.</summary>
    public void BootToStage()
    {
        RunUntil(() => Count("stage-started") == 1 && !SceneTransition.IsRunning());
        Test.Frames(30);
    }

    /// <summary>Loaded scenes with a build index of 3 or more.</summary>
    public List<int> StageScenesLoaded()
    {
        var list = new List<int>();
        for (var i = 0; i < SceneManager.LoadedCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.BuildIndex >= (int)SceneId.Stage)
            {
                list.Add(scene.BuildIndex);
            }
        }
        return list;
    }

    public void Dispose()
    {
        Test.Dispose();
        Trace.Listener -= traceListener;
        ResetStatics();
        if (prefsPath is not null)
        {
            // Deleted only after the app that was given this path has been disposed.
            File.Delete(prefsPath);
        }
    }

    private List<int> Indices(string ev) =>
        Events.Where(e => e.GetProperty("ev").GetString() == ev).Select(e => e.GetProperty("index").GetInt32()).ToList();

    private static void ResetStatics()
    {
        GameBehaviour.stageIndex = -1;
        GameBehaviour.challengeIndex = -1;
        GameBehaviour.SetMode(PlayMode.NOTHING);
        GameBehaviour.SetCurrentScene(null);
        InputGate.isEnabled = true;
        FingerTable.fingers = null;
    }
}
