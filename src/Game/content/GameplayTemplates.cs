/*
 * Registers a factory for the bullet impact under the path that SnipeController names. BuildImpact
 * puts dust on the root and sparks on a child, and Burst gives both the same one-shot set-up
 * before their own speeds, lifetimes and sizes are filled in.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The gameplay's object templates: the bullet impact, a puff of dust with a few sparks that removes itself.</summary>
internal static class GameplayTemplates
{
    /// <summary>Registers the templates with the resources.</summary>
    public static void Register(ResourceRegistry resources) =>
        resources.RegisterTemplate(SnipeController.ImpactPath, BuildImpact);

    private static GameObject BuildImpact()
    {
        var root = new GameObject("BulletImpact") { Layer = Layers.TransparentFX };
        var dust = Burst(root, 24, new Color(0.58f, 0.52f, 0.46f, 0.95f), new Color(0.78f, 0.74f, 0.68f, 0f));
        dust.StartSpeed = new FloatRange(1.5f, 4.5f);
        dust.StartLifetime = new FloatRange(0.5f, 0.9f);
        dust.StartSize = new FloatRange(0.35f, 0.7f);
        // Dust swells as it fades, from at most 0.7 to 1.68, while the sparks below shrink to 0.3
        // of their size.
        dust.EndSizeScale = 2.4f;
        dust.GravityModifier = 0.3f;
        // Only the root's system destroys its object, taking the sparks along. That cuts nothing
        // short, since sparks live at most 0.3 s and dust at least 0.5 s.
        dust.StopAction = ParticleStopAction.Destroy;

        var sparks = new GameObject("Sparks") { Layer = Layers.TransparentFX };
        sparks.Transform.SetParent(root.Transform, keepWorldPose: false);
        var hot = Burst(sparks, 14, new Color(1f, 0.95f, 0.55f), new Color(1f, 0.5f, 0.1f, 0f));
        hot.StartSpeed = new FloatRange(5f, 9f);
        hot.StartLifetime = new FloatRange(0.15f, 0.3f);
        hot.StartSize = new FloatRange(0.1f, 0.2f);
        hot.EndSizeScale = 0.3f;
        return root;
    }

    private static ParticleSystem Burst(GameObject host, int count, Color start, Color end)
    {
        var ps = host.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.1f;
        ps.RateOverTime = 0;
        // The whole count leaves at time 0 and the steady rate is zero; MaxParticles equals the
        // count, so the burst just fits.
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeRadius = 0.08f;
        ps.StartColor = start;
        ps.EndColor = end;
        ps.MaxParticles = count;
        host.AddComponent<ParticleRenderer>().Material = new Material("Impact", Color.White, unlit: true);
        // Turns the forward axis to +Y. Z serves as the up hint because Y would be parallel to the
        // new forward axis.
        host.Transform.LocalRotation = Rotation3.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        return ps;
    }
}
