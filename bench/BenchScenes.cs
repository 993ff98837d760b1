using System.Numerics;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>Small engine-only applications the interface and lifecycle benchmarks step: no game, no statics of its own.</summary>
public static class BenchScenes
{
    /// <summary>
    /// A canvas holding a chain of nested rectangles <paramref name="depth"/> deep, each an image inset a little in its
    /// parent; the pointer moves between two points on the innermost one every frame, so hover is cast every frame.
    /// The backend works the frame out as the window does, interface draw data included.
    /// </summary>
    public static Application UiChain(int depth)
    {
        Log.WriteToConsole = false;
        var app = new Application(new AppOptions
        {
            Backend = new DrawPrepBackend(),
            Scenes = new[] { new SceneBuilder("Chain", _ => BuildChain(depth)) },
        });
        var frame = 0;
        app.AddFrameStartHook(() => app.Input.SetPointer(new Vector2(270 + (frame++ % 2), 480)));
        app.Start();
        for (var i = 0; i < 60; i++)
        {
            app.Step();
        }
        return app;
    }

    private static void BuildChain(int depth)
    {
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var parent = canvas.Transform;
        for (var i = 0; i < depth; i++)
        {
            var node = new GameObject("Node " + i, ui: true);
            var rect = (RectTransform)node.Transform;
            rect.SetParent(parent, keepWorldPose: false);
            rect.Stretch(new Vector2(0.5f, 0.5f), new Vector2(-0.5f, -0.5f));
            node.AddComponent<Image>().Color = new Color(1, 1, 1, 0.02f);
            parent = rect;
        }
    }

    /// <summary>
    /// A scene of <see cref="Busy"/> behaviours at work and <paramref name="hidden"/> more that came alive and were
    /// then hidden: half disabled, half under an object switched off. Every one overrides the per-frame hooks.
    /// </summary>
    public static Application Hidden(int hidden)
    {
        Log.WriteToConsole = false;
        var app = new Application(new AppOptions { Scenes = new[] { new SceneBuilder("Hidden", _ => BuildHidden(hidden)) } });
        app.Start();
        for (var i = 0; i < 60; i++)
        {
            app.Step();
        }
        return app;
    }

    /// <summary>Behaviours at work in <see cref="Hidden"/>.</summary>
    public const int Busy = 20;

    private static void BuildHidden(int hidden)
    {
        for (var i = 0; i < Busy; i++)
        {
            new GameObject("Busy " + i).AddComponent<Spinner>();
        }
        var shelf = new GameObject("Shelf");
        for (var i = 0; i < hidden; i++)
        {
            var go = new GameObject("Hidden " + i);
            var spinner = go.AddComponent<Spinner>();
            if (i % 2 == 0)
            {
                spinner.Enabled = false;
            }
            else
            {
                go.Transform.SetParent(shelf.Transform);
            }
        }
        // Switched off once everything is alive, so the hidden ones were created first.
        var off = new GameObject("Switch").AddComponent<SwitchOff>();
        off.Target = shelf;
    }

    /// <summary>Turns its object a little every update, late update and fixed step.</summary>
    public sealed class Spinner : Behaviour
    {
        /// <inheritdoc />
        protected override void OnUpdate()
        {
            base.OnUpdate();
            Transform.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.01f, 0, 0);
        }

        /// <inheritdoc />
        protected override void OnLateUpdate()
        {
            base.OnLateUpdate();
            Transform.LocalPosition += new Vector3(0, 0.001f, 0);
        }

        /// <inheritdoc />
        protected override void OnFixedStep()
        {
            base.OnFixedStep();
            Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Switches an object off at its first frame.</summary>
    public sealed class SwitchOff : Behaviour
    {
        /// <summary>The object switched off.</summary>
        public GameObject? Target { get; set; }

        /// <inheritdoc />
        protected override void OnFirstFrame()
        {
            base.OnFirstFrame();
            Target?.SetActive(false);
        }
    }
}
