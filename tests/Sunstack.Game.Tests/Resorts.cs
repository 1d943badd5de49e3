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

    /// <summary>The room unit every new player starts with.</summary>
    public static RoomParent FirstRoom(string resort) =>
        World.FindAll<RoomParent>().Single(r => r.Name == (resort == Park ? "RV_1" : "Chalet_1"));
}
