using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Bench;

/// <summary>
/// Walkers that each carry a guest-sized trigger, as guests do, over a field of station triggers: the cost
/// of the physics step as the crowd grows. "crowd" alone runs 100 to 1600 walkers and prints the ratio of
/// each size to a quarter of it (the goal: four times the walkers for at most four times the time);
/// "crowd N" runs N walkers.
/// </summary>
static class CrowdBench
{
    static readonly int[] Sizes = [100, 200, 400, 800, 1600];

    public static void Run(int? walkers)
    {
        if (walkers is int n)
        {
            Measure(n);
            return;
        }
        var ms = Sizes.ToDictionary(s => s, Measure);
        foreach (int size in Sizes)
            if (ms.TryGetValue(size / 4, out double quarter))
            {
                double ratio = ms[size] / quarter;
                Console.WriteLine($"crowd: {size / 4} to {size} walkers (4x) costs {ratio:F2}x the time (goal: at most 4x, {(ratio <= 4 ? "met" : "missed")})");
            }
    }

    static double Measure(int walkers) =>
        BenchProgram.Report($"crowd {walkers}: walkers with a trigger each", s => Build(s, walkers));

    static void Build(Scene scene, int walkers)
    {
        // The field grows with the crowd, so the density (and the work per walker) stays the same.
        float half = MathF.Sqrt(walkers) * 3f;
        for (int i = 0; i < walkers; i++)
        {
            var station = scene.Create($"Station {i}");
            station.Transform.Position = new Vector3(GameRandom.Range(-half, half), 0.5f, GameRandom.Range(-half, half));
            station.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.5f, 1, 1.5f) });
        }
        for (int i = 0; i < walkers; i++)
        {
            var a = scene.Create($"Walker {i}");
            a.Transform.Position = new Vector3(GameRandom.Range(-half, half), 0, GameRandom.Range(-half, half));
            a.Add(new CapsuleCollider { radius = 0.3f, height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
            a.Add(new BoxCollider { isTrigger = true, size = new Vector3(1, 2, 1), Center = new Vector3(0, 1, 0) });
            a.Add(new Wanderer { half = half });
        }
    }

    /// <summary>
    /// Walks straight to random points; no navigation, so the physics step is what is measured. It hears
    /// its trigger's contacts, as a guest does: a pair nobody listens to is not tested at all.
    /// </summary>
    sealed class Wanderer : Component
    {
        public float half;
        public int contacts;
        Vector3 target;

        protected override void OnTriggerStay(Collider other) => contacts++;

        protected override void OnStart() => Pick();

        protected override void Update()
        {
            var p = Transform.Position;
            var d = target - p;
            float step = 3f * Time.DeltaTime;
            if (d.Length() <= step) Pick();
            else Transform.Position = p + d / d.Length() * step;
        }

        void Pick() => target = new Vector3(GameRandom.Range(-half, half), 0, GameRandom.Range(-half, half));
    }
}
