using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>Either real resort, loaded fresh (or from a given store), for rules both must keep.</summary>
internal static class Resorts
{
    public const string Park = "park";
    public const string Snow = "snow";

    public static HeadlessHost Open(string resort, IPreferenceStore? store = null)
    {
        GameManager.isCashFlowing = false;
        GameManager.isWoodFlowing = false;
        GameManager.cashTargetPos = null;
        var host = new HeadlessHost(SunstackGame.CreateScenes(), store ?? new MemoryPreferenceStore(), resources: SunstackGame.CreateResources());
        host.Load(resort == Park ? RvParkScene.BuildIndex : SnowResortScene.BuildIndex);
        host.Step();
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

    /// <summary>The room unit every new player starts with.</summary>
    public static RoomParent FirstRoom(string resort) =>
        World.FindAll<RoomParent>().Single(r => r.Name == (resort == Park ? "RV_1" : "Chalet_1"));
}
