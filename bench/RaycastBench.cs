/*
 * Times a single nearest-hit cast through a seeded field of mixed colliders, which setup builds
 * once in a started application and no frame steps afterwards, so every measured call meets the
 * same field.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>Cost of one nearest-hit ray cast through a stage-sized field of colliders.</summary>
[MemoryDiagnoser]
public class RaycastBench
{
    private Application app = null!;
    private Ray ray;

    [Params(50, 500)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        app = new Application(new AppOptions());
        app.Start();
        var rng = new Random(3);
        for (var i = 0; i < Colliders; i++)
        {
            // Layer goes by i % 2 and shape by i % 3, so the pairs repeat every six: 0 is a box on
            // Field, 3 a box on Target.
            var go = new GameObject("c" + i) { Layer = i % 2 == 0 ? Layers.Field : Layers.Target };
            go.Transform.Position = new Vector3(rng.NextSingle() * 60 - 30, rng.NextSingle() * 10, 20 + rng.NextSingle() * 130);
            switch (i % 3)
            {
                case 0:
                    go.AddComponent<BoxCollider>().Size = new Vector3(2, 3, 2);
                    break;
                case 1:
                    go.AddComponent<SphereCollider>().Radius = 0.6f;
                    break;
                default:
                    go.AddComponent<CapsuleCollider>();
                    break;
            }
        }
        app.Step();
        // The slope keeps the ray within the field's bounds to the far end: at z = 150 it has
        // reached x = 3, y = 3.1.
        ray = new Ray(new Vector3(0, 1.6f, 0), Vector3.Normalize(new Vector3(0.02f, 0.01f, 1)));
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>Nearest hit on the shot layers.</summary>
    [Benchmark]
    public bool NearestHit() => Physics.Raycast(ray, out _, 1000, Layers.Mask("Field", "Target"));
}
