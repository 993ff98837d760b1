/*
 * Plays the painted patio in process, with simulated pointer input and a fixed step of 0.02 s, and
 * checks cleaning, score, bar, clearing, popups, walls and the autoplayer. The nested Fixture
 * loads the stage, starts play and looks up the objects the tests read. A test drives the robot
 * with Drive, then calls SettledRatio so that the counter has taken in the last strokes before the
 * cleaned share is compared. Times are game time, so 50 frames make one second.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Tests.Widgets;

namespace Sniper.Tests.Painted;

public sealed class PaintedStageTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            // The order of this list sets the build indexes: the patio is 1, the number loaded
            // below. The "Clear" template supplies the screen that the clearing test waits for.
            Test = new GameTestApp(
                new[] { new SceneBuilder("Startup", _ => { }), new SceneBuilder(PaintedStage.Name, PaintedStage.Build) },
                dt: 0.02,
                resources: r => r.RegisterTemplate("Clear", () =>
                {
                    var screen = new GameObject("Clear", ui: true);
                    screen.AddComponent<ViewClear>();
                    return screen;
                }));
            Test.CreateRoot();
            PlayRoot.Make();
            Pointer = new PointerFeed(Test.App);
            SceneManager.LoadAdditiveAsync(1);
            // The additive load is asynchronous, so some frames must pass before the stage, the
            // player and the bar can be looked up.
            Test.Frames(3);
            Stage = GenericStageBehaviour.Generic()!;
            // In the game the first press starts play, which shows the bar.
            Stage.OnStart();
            Counter = Stage.GetComponent<TextureChangeCounter>()!;
            Player = PlayerController.Get()!;
            Bar = CleanRatioBehaviour.Get()!;
        }

        public GameTestApp Test { get; }

        public PointerFeed Pointer { get; }

        public GenericStageBehaviour Stage { get; }

        public TextureChangeCounter Counter { get; }

        public PlayerController Player { get; }

        public CleanRatioBehaviour Bar { get; }

        /// <summary>Holds the pointer pushed from the middle of the screen in a direction for some seconds of game time.</summary>
        public void Drive(Vector2 direction, float seconds)
        {
            // The press gets a frame of its own in the middle of the screen, so the move after it
            // is read as a drag away from that point.
            Pointer.Press(270, 480);
            Test.Frames(1);
            Pointer.MoveTo(270 + direction.X * 100, 480 + direction.Y * 100);
            // Turns seconds into steps: 1.5 s gives 75 frames. Rounding keeps a quotient that
            // lands just under a whole number from losing a frame.
            Test.Frames((int)MathF.Round(seconds / 0.02f));
            Pointer.Release();
            Test.Frames(1);
        }

        /// <summary>Lets the counter catch up with the last strokes.</summary>
        public float SettledRatio()
        {
            Test.Frames(10);
            return Counter.Count();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_ratio_rises_over_dirty_ground_and_not_over_ground_already_cleaned()
    {
        using var f = new Fixture();
        var start = f.SettledRatio();
        f.Drive(Vector2.UnitY, 1.5f);
        var afterDirty = f.SettledRatio();
        Assert.True(afterDirty > start + 0.03f, $"ratio went from {start} to {afterDirty}");
        // The opposite direction for the same time retraces the strip just cleaned. The small
        // allowance of 0.002 leaves room for edges that the way back brushes differently.
        f.Drive(-Vector2.UnitY, 1.5f);
        var afterClean = f.SettledRatio();
        Assert.True(afterClean - afterDirty < 0.002f, $"ratio went from {afterDirty} to {afterClean} over clean ground");
    }

    [Fact]
    public void Before_the_first_drag_nothing_is_clean_and_after_it_bar_score_and_floor_agree()
    {
        using var f = new Fixture();
        var label = f.Bar.GetComponentInChildren<Label>()!;
        f.Test.Frames(30);
        Assert.Equal(0, f.SettledRatio());
        Assert.Equal(0, f.Stage.GetScore());
        Assert.Equal("0%", label.Text);

        f.Drive(new Vector2(1, 1), 1.2f);
        var share = f.SettledRatio();
        // Holding still pushes the settled count without painting more, so the bar catches up with the floor.
        f.Pointer.Press(270, 480);
        f.Test.Frames(3);
        // The patio's goal is 0.85 of its floor, written out rather than read from the stage, so a changed goal shows.
        var ratio = share / 0.85f;
        // The percentage is cut off, not rounded: a share of 0.10 gives a ratio of 0.1176 and
        // reads "11%".
        Assert.Equal((int)(ratio * 100f) + "%", label.Text);
        Assert.Equal(ratio, f.Bar.FillImage!.FillAmount, 4);
        Assert.Equal((int)(share / 0.85f * PaintedStage.FullScore), f.Stage.GetScore());
        // Keeps the agreement above from being trivial, since bar, score and label could also
        // match on an untouched floor.
        Assert.InRange(share, 0.02f, 0.99f);
    }

    [Fact]
    public void Cleaning_earns_score_in_step_with_the_share_of_the_goal()
    {
        using var f = new Fixture();
        f.Drive(new Vector2(1, 1), 1.2f);
        f.SettledRatio();
        f.Pointer.Press(270, 480);
        f.Test.Frames(3);
        var expected = (int)(f.Stage.GetPaintRatio() * PaintedStage.FullScore);
        // The score must lie at least 10 points from either end; at zero or at the full score, a
        // counter that is stuck could still match.
        Assert.InRange(expected, 10, PaintedStage.FullScore - 10);
        Assert.Equal(expected, f.Stage.GetScore());
        Assert.Equal(expected, f.Player.Score());
    }

    [Fact]
    public void The_stage_clears_one_second_after_the_ratio_reaches_the_goal_and_the_robot_stops()
    {
        using var f = new Fixture();
        // Lowers the goal from 0.85 to 0.05 of the floor, so that one straight drag reaches it
        // within the 500 frames (10 s) of the loop. GetPaintRatio is measured against the goal and
        // reaches 1 at that share.
        f.Stage.fClearRating = 0.05f;
        f.Pointer.Press(270, 480);
        f.Test.Frames(1);
        f.Pointer.MoveTo(270, 600);
        // Both times stay null until their event is first seen. The goal is checked before the
        // screen in each pass, and the loop ends as soon as the screen is open.
        float? reached = null;
        float? opened = null;
        for (var i = 0; i < 500 && opened is null; i++)
        {
            f.Test.Frames(1);
            if (reached is null && f.Stage.GetPaintRatio() >= 1)
            {
                reached = Time.Total;
            }
            if (reached is not null && ViewClear.Is(false))
            {
                opened = Time.Total;
            }
        }
        Assert.NotNull(reached);
        Assert.NotNull(opened);
        // The wait is one second of game time; the margins take in the 0.02 s steps at which both
        // events are sampled.
        Assert.InRange(opened!.Value - reached!.Value, 0.95f, 1.1f);
        Assert.False(f.Stage.IsPlay());
        Assert.Equal(PaintedStage.FullScore, f.Stage.GetScore());
        Assert.Equal(PaintedStage.FullScore, f.Player.Score());
        // The pointer is still held off centre here, as it was never released, so the robot would
        // drive on if the end of play did not stop it.
        var place = f.Player.Transform.Position;
        f.Test.Frames(30);
        Assert.True(Vector3.DistanceSquared(place, f.Player.Transform.Position) < 1e-10f, "the robot kept moving under the clear screen");
    }

    [Fact]
    public void A_drag_on_a_popup_over_the_patio_leaves_the_robot_and_the_floor_alone_until_it_closes()
    {
        using var f = new Fixture();
        var popup = UiScene.MakeView<ViewBehaviour>(UiScene.MakeCanvas(), "Offer");
        Popups.Open(popup, null);
        var place = f.Player.Transform.Position;
        f.Drive(Vector2.UnitY, 1);
        // Drive sends the same kind of press and drag that moves the robot in the other tests, so
        // the popup alone accounts for the unchanged position.
        Assert.Equal(place, f.Player.Transform.Position);
        Assert.Equal(0, f.SettledRatio());
        Assert.Equal(0, f.Stage.GetScore());

        EngineObject.Destroy(popup.GameObject);
        // One frame passes between the removal of the popup and the next press, so that the drag
        // begins with the popup gone.
        f.Test.Frames(1);
        f.Drive(Vector2.UnitY, 1);
        Assert.True(f.SettledRatio() > 0.01f, "the robot should clean once the popup is gone");
    }

    [Fact]
    public void The_robot_stays_inside_the_walls()
    {
        using var f = new Fixture();
        // Four seconds towards a corner push against two walls at once.
        f.Drive(new Vector2(-1, -1), 4);
        var p = f.Player.Transform.Position;
        Assert.InRange(p.X, -PaintedStage.FloorSize.X / 2, PaintedStage.FloorSize.X / 2);
        // FloorSize is two-dimensional: its Y is the depth of the floor along the world's Z axis.
        // The floor is centred on the origin, hence the halves.
        Assert.InRange(p.Z, -PaintedStage.FloorSize.Y / 2, PaintedStage.FloorSize.Y / 2);
    }

    [Fact]
    public void The_autoplayer_serpentine_cleans_the_floor_well_under_a_minute()
    {
        using var f = new Fixture();
        var finger = new AutoPointer(f.Test.App.Input);
        using var steps = AutoPaint.Play(finger, f.Stage).GetEnumerator();
        var running = true;
        // Advances the autoplayer by one step at the start of each frame, after the finger has
        // renewed its hold. Once the steps run out, running stays false, MoveNext is not called
        // again and the loop below ends.
        f.Test.App.AddFrameStartHook(() =>
        {
            finger.Hold();
            running = running && steps.MoveNext();
        });
        Assert.True(AutoPaint.Handles(f.Stage));
        var start = Time.Total;
        // Caps the run at 3000 frames, 60 s of game time, so a stage that never clears fails the
        // check below instead of hanging.
        for (var i = 0; i < 60 * 50 && running; i++)
        {
            f.Test.Frames(1);
        }
        Assert.True(f.Stage.IsEnded, $"not cleared; ratio {f.Stage.GetPaintRatio()}");
        Assert.True(Time.Total - start < 40, $"took {Time.Total - start} s");
        Assert.False(finger.IsDown);
    }
}
