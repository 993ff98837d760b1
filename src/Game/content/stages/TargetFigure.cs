/*
 * Assembles one target from a root at its feet, a "Pose" child carrying the mesh, and head and
 * body colliders under that child. The animator sits on the root and moves "Pose" by name, so the
 * colliders follow the sway and the fall. Targets share one material and one animator controller,
 * which the first Build creates.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Builds a target person: the figure on a "Pose" pivot at its feet (which the animator sways, drops back in the
/// "Death" fall), and a head and a body collider on "Target".
/// </summary>
internal static class TargetFigure
{
    /// <summary>Figures are drawn a little larger than life so they read at 150 m.</summary>
    public const float Scale = 1.25f;

    private static readonly Material Lit = new("Figure");
    private static AnimatorController? controller;

    public static GameObject Build(string name, Vector3 feet, Vector3 lookAt, Color shirt, Color skin, bool cap, int score)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = feet;
        var towards = lookAt - feet;
        // The figure's front is -z, hence the negated parts. For feet at (50, 0, 0) and a player
        // at x = z = 0 this is Atan2(50, 0), a yaw of 90 degrees. Height is left out, so the
        // figure stays upright.
        root.Transform.LocalRotation = Rotation3.Euler(0, MathF.Atan2(-towards.X, -towards.Z) * 180f / MathF.PI, 0);
        root.Transform.LocalScale = new Vector3(Scale);

        var pose = new GameObject("Pose");
        pose.Transform.SetParent(root.Transform, keepWorldPose: false);
        // The last colour follows from the position, so it is the same on each load: x = -13.7
        // gives 13, and 13 % 4 picks entry 1. Abs keeps the index from going negative.
        pose.AddComponent<MeshRenderer>().Set(FigureMeshes.Person(shirt, skin, cap, StagePalette.Shirts[(int)(MathF.Abs(feet.X)) % StagePalette.Shirts.Length]), Lit);

        var head = Part("Head", pose.Transform);
        var headCollider = head.AddComponent<SphereCollider>();
        headCollider.Center = new Vector3(0, FigureMeshes.HeadHeight, 0);
        headCollider.Radius = FigureMeshes.HeadRadius + 0.03f;
        var body = Part("Body", pose.Transform);
        var bodyCollider = body.AddComponent<CapsuleCollider>();
        // Half the height of 1.64, so the capsule stands on the ground; the root's scale makes it
        // 2.05 tall in the world.
        bodyCollider.Center = new Vector3(0, 0.82f, 0);
        bodyCollider.Radius = 0.3f;
        bodyCollider.Height = 1.64f;

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        root.AddComponent<AnimatorBehaviour>();
        var target = root.AddComponent<TargetBehaviour>();
        target.m_score = score;
        return root;
    }

    private static GameObject Part(string name, Transform parent)
    {
        var go = new GameObject(name) { Layer = Layers.Target };
        go.Transform.SetParent(parent, keepWorldPose: false);
        return go;
    }

    /// <summary>Idle sway and the backward fall on "Death".</summary>
    private static AnimatorController Controller()
    {
        if (controller is not null)
        {
            return controller;
        }
        var c = new AnimatorController("Target");
        // The last key equals the first and falls at the state's length of 4.4 seconds, so the
        // loop has no jump.
        var idle = new TransformClip("Idle").Rotation("Pose",
            TransformClip.Key(0, 0, 0, 0), TransformClip.Key(1.1f, 1.5f, 0, 1.8f), TransformClip.Key(2.2f, 0, 0, 0),
            TransformClip.Key(3.3f, 1.5f, 0, -1.8f), TransformClip.Key(4.4f, 0, 0, 0));
        c.AddState("Idle", 4.4f, loop: true, clip: idle);
        // Tips 12 degrees towards the player, falls back past flat to 92, rebounds to 86 and
        // settles at 90. Both tracks end at 0.85, the state's length, so change these together.
        var fall = new TransformClip("Death")
            .Rotation("Pose", TransformClip.Key(0, 0, 0, 0), TransformClip.Key(0.12f, -12, 0, 4), TransformClip.Key(0.45f, 70, 0, 8),
                TransformClip.Key(0.6f, 92, 0, 6), TransformClip.Key(0.72f, 86, 0, 6), TransformClip.Key(0.85f, 90, 0, 6))
            .Position("Pose", TransformClip.Key(0, 0, 0, 0), TransformClip.Key(0.6f, 0, 0.1f, 0.05f), TransformClip.Key(0.85f, 0, 0.12f, 0.05f));
        c.AddState(TargetBehaviour.DeathTrigger, 0.85f, clip: fall);
        c.DefaultState = "Idle";
        // Starting from any state lets the fall cut in at any moment of the sway.
        c.AddAnyStateTransition(TargetBehaviour.DeathTrigger, AnimatorCondition.Trigger(TargetBehaviour.DeathTrigger));
        controller = c;
        return c;
    }
}
