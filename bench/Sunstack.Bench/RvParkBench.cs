using System.Runtime.CompilerServices;
using Sunstack.Engine;
using Sunstack.Game;
using Sunstack.Game.Scenes;

namespace Sunstack.Bench;

/// <summary>
/// The RV park fully opened: every pad's opened flag stored before the scene is built (the ride, whose pad
/// is not offered yet, switched on by hand), the stars that bring out the jet skis, the tutorial and the
/// missions done, every cash pile full, every helper hired, the player standing at the reception so that
/// every RV takes its guest, and a minute for the crowd to fill every place before the measure.
/// </summary>
static class RvParkBench
{
    internal const float FillSeconds = 60f;
    const int PastTheChain = 1000;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ExtraBenches.All.Add(new("rvpark", "rvpark: every area open (the jet skis too), every pile full, every place taken, every helper hired", Build, FillSeconds));

    internal static void Build(Sunstack.Engine.Scene scene)
    {
        foreach (var (_, opens, _, _) in RvParkScene.Pads)
            Prefs.SetInt(opens + World.ActiveSceneName, 1);
        // A save past the tutorial and the missions: every area takes guests and no tour holds the camera.
        Prefs.SetInt("Tutorial_State", 5);
        Prefs.SetInt(MissionManager.DefaultLevelKey, PastTheChain);
        // The jet skis' pad waits behind its star mat; a save with the stars finds it out.
        Prefs.SetInt("Star_Level", RvParkScene.JetSkiStarLevel);
        Prefs.SetInt("Star", RvParkScene.JetSkiStars);
        RvParkScene.Build(scene);
        PileBench.FillAll(scene);
        var all = scene.Roots;
        all.First(o => o.Name == "RideArea").SetActive(true);
        var reception = all.First(o => o.Name == "RoomsArea").Get<RoomsArea>()!.reception!;
        all.First(o => o.Name == "Player").Transform.Position = reception.Transform.Position;
        StaffBench.HireAll(scene);
    }
}
