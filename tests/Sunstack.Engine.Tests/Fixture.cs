/*
 * Helpers shared by the engine tests. Host loads a scene built by a callback, Record attaches a
 * journal recorder, and AssertNear compares vectors. Shape builds a collider from a short text,
 * parsing its arguments with Numbers, so that tests can list shapes as inline data.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Sunstack.Engine.Tests;

public static class Fixture
{
    /// <summary>A host with one fixture scene (build index 0) already loaded.</summary>
    public static HeadlessHost Host(Action<Scene> build, bool throwOnComponentError = true)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Fixture", build);
        var host = new HeadlessHost(scenes, throwOnComponentError: throwOnComponentError);
        // Loading runs build, so objects it stores in the caller's variables are ready on return.
        host.Load(0);
        return host;
    }

    public static Recorder Record(this SceneObject o, Journal journal, string? label = null, int order = 0) =>
        o.Add(new Recorder { journal = journal, label = label ?? o.Name, order = order });

    /// <summary>
    /// Builds a collider on a detached object from text such as "box(1,1,1) at(0,0,2) rot(0,45,0)",
    /// "sphere(0.5)", "capsule(radius,height)" or "body(radius,height)".
    /// </summary>
    public static Collider Shape(string text, SceneObject? on = null)
    {
        // Maps each name to its numbers, "rot(0,45,0)" to [0, 45, 0]. A name given twice throws.
        var parts = Regex.Matches(text, @"(\w+)\(([^)]*)\)").ToDictionary(m => m.Groups[1].Value, m => Numbers(m.Groups[2].Value));
        var o = on ?? new SceneObject(text);
        if (parts.TryGetValue("at", out var at)) o.Transform.Position = new Vector3(at[0], at[1], at[2]);
        if (parts.TryGetValue("rot", out var rot)) o.Transform.Rotation = Quat.Euler(rot[0], rot[1], rot[2]);
        // The first name picks the shape, so "at" or "rot" must come after it.
        Collider c = parts.Keys.First() switch
        {
            "box" => new BoxCollider { size = new Vector3(parts["box"][0], parts["box"][1], parts["box"][2]) },
            "sphere" => new SphereCollider { radius = parts["sphere"][0] },
            "capsule" => new CapsuleCollider { radius = parts["capsule"][0], height = parts["capsule"][1] },
            "body" => new CharacterBody { radius = parts["body"][0], height = parts["body"][1] },
            var k => throw new ArgumentException($"Unknown shape '{k}'."),
        };
        // Needs its parentheses, as "trigger()": a bare word does not match the pattern and is
        // ignored.
        if (parts.ContainsKey("trigger")) c.isTrigger = true;
        return o.Add(c);
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable where the decimal sign is a comma.
    /// </summary>
    static float[] Numbers(string s) =>
        s.Length == 0 ? [] : s.Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // The tolerance limits the distance between the points, not each coordinate.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }
}
