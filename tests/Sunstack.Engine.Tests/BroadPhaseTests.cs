using System.Numerics;

namespace Sunstack.Engine.Tests;

public class BroadPhaseTests
{
    /// <summary>
    /// The grid must find exactly the pairs a test of every trigger against every collider finds: small
    /// shapes straddling cell edges, negative coordinates, shapes far larger than a cell (floors), a huge
    /// trigger volume, and moving shapes that change cells between steps. With a pair far off the grid
    /// covers too wide an area to lay its cells out row by row and hashes them instead.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 0.3f, 1.5f, false)]   // a loose crowd of person-sized shapes
    [InlineData(2, 120, 0.2f, 3f, false)]    // a dense crowd, many per cell
    [InlineData(3, 30, 0.5f, 30f, false)]    // shapes from a fraction of a cell to fifteen cells wide
    [InlineData(4, 120, 0.2f, 3f, true)]     // the dense crowd, and a pair a few kilometres off
    public void TheGridFindsTheSamePairsAsTestingEveryPair(int seed, int count, float minSize, float maxSize, bool farPair)
    {
        var rng = new Random(seed);
        var shapes = new List<Collider>();
        using var host = Fixture.Host(s =>
        {
            for (int i = 0; i < count; i++)
            {
                var o = s.Create($"Shape {i}");
                o.Transform.Position = new Vector3(Next(rng, -20, 20), Next(rng, 0, 1), Next(rng, -20, 20));
                float size = Next(rng, minSize, maxSize);
                Collider c = (i % 3) switch
                {
                    0 => new BoxCollider { size = new Vector3(size, 1, Next(rng, minSize, maxSize)) },
                    1 => new SphereCollider { radius = size / 2 },
                    _ => new CapsuleCollider { radius = size / 4, height = size },
                };
                c.isTrigger = i % 2 == 0;
                shapes.Add(o.Add(c));
                // Only pairs someone listens to are tested.
                if (i % 4 < 2) o.Add(new Recorder { recordPerFrame = false });
            }
            if (farPair)
                for (int i = 0; i < 2; i++)
                {
                    var o = s.Create($"Far {i}");
                    o.Transform.Position = new Vector3(4000 + i * 0.5f, 0, -3000);
                    shapes.Add(o.Add(new BoxCollider { isTrigger = i == 0 }));
                    o.Add(new Recorder { recordPerFrame = false });
                }
            var sky = s.Create("Huge volume");
            var huge = sky.Add(new BoxCollider { size = new Vector3(200, 2, 200), isTrigger = true });
            shapes.Add(huge);
            sky.Add(new Recorder { recordPerFrame = false });
        });
        for (int round = 0; round < 4; round++)
        {
            host.RunFrames(3);
            var physics = host.Engine.Physics;
            for (int a = 0; a < shapes.Count; a++)
                for (int b = a + 1; b < shapes.Count; b++)
                {
                    var x = shapes[a];
                    var y = shapes[b];
                    bool heard = x.Owner.Components.Count > 1 || y.Owner.Components.Count > 1;
                    bool expected = (x.isTrigger || y.isTrigger) && heard && x.Overlaps(y);
                    Assert.True(expected == physics.AreTouching(x, y), $"round {round}: {x.Owner.Name} and {y.Owner.Name} should {(expected ? "" : "not ")}touch");
                }
            // Move every other shape across cell edges before the next round.
            for (int i = 0; i < shapes.Count - 1; i += 2)
                shapes[i].Transform.Position += new Vector3(Next(rng, -3, 3), 0, Next(rng, -3, 3));
        }
    }

    static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
