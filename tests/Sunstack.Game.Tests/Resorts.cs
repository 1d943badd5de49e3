using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>Either real resort, loaded fresh (or from a given store), for rules both must keep.</summary>
internal static class Resorts
{
    public const string Park = "park";
    public const string Snow = "snow";

    public static HeadlessHost Open(string resort, IPreferenceStore? store = null)
    {
        var host = GameHost.Create(SunstackGame.CreateScenes(), store ?? new MemoryPreferenceStore(), resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(resort == Park ? RvParkScene.BuildIndex : SnowResortScene.BuildIndex);
            h.Step();
        });
        return host;
    }

    /// <summary>What a pay pad opens, whichever kind of pad it is.</summary>
    public static SceneObject? Opens(PayPad pad) => pad switch
    {
        AreaUnlockPad area => area.Unlockable_Obj,
        Unlock_Pool pool => pool.Unlockable_Obj.FirstOrDefault(),
        _ => null,
    };

    /// <summary>What paying a pad puts away for good (a pool pad's lock stays to be seen opening).</summary>
    public static IEnumerable<SceneObject> PutAway(PayPad pad) => pad switch
    {
        AreaUnlockPad { lockable_obj: { } mark } => [mark],
        Unlock_Pool pool => pool.lockable_obj.Where((_, i) => i != 1),
        _ => [],
    };

    /// <summary>Every collider switched on in the loaded scene now.</summary>
    public static HashSet<Collider> ActiveColliders() =>
        LoadedScene.AllObjects().Distinct().Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<Collider>()).Where(c => c.Enabled).ToHashSet();

    /// <summary>
    /// What appeared since <paramref name="before"/> that a player standing anywhere on the paid pad's square
    /// (its middle or near a corner) would be inside of: solids, and pads whose paying trigger it would be in.
    /// </summary>
    public static List<string> AppearedOnPlayer(PayPad paid, HashSet<Collider> before)
    {
        var body = World.Find<PlayerController>()!.Get<CharacterBody>()!;
        var stand = body.Transform.Position;
        var appeared = ActiveColliders().Where(c => !before.Contains(c) && c is not CharacterBody && c.Owner != paid.Owner)
            .Where(c => !c.isTrigger || c.Owner.Get<PayPad>() != null).ToList();
        var found = new List<string>();
        const float inset = 0.9f;
        foreach (var offset in new[] { Vector3.Zero, new(inset, 0, inset), new(-inset, 0, inset), new(inset, 0, -inset), new(-inset, 0, -inset) })
        {
            body.Transform.Position = paid.Transform.Position + offset;
            foreach (var c in appeared)
                if (body.Overlaps(c)) found.Add((c.isTrigger ? "pad " : "solid ") + c.Owner.Name + " at " + offset);
        }
        body.Transform.Position = stand;
        return found;
    }

    /// <summary>The room unit every new player starts with.</summary>
    public static RoomParent FirstRoom(string resort) =>
        World.FindAll<RoomParent>().Single(r => r.Name == (resort == Park ? "RV_1" : "Chalet_1"));
}
