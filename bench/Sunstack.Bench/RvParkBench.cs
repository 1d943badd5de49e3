using System.Runtime.CompilerServices;
using Sunstack.Engine;
using Sunstack.Game;
using Sunstack.Game.Scenes;

namespace Sunstack.Bench;

/// <summary>
/// The RV park fully opened: every pad's opened flag stored before the scene is built (the ride, whose pad
/// is not offered yet, switched on by hand), the player standing at the reception so that every RV takes
/// its guest, every helper hired, and a minute for the crowd to fill every place before the measure.
/// </summary>
static class RvParkBench
{
    const float FillSeconds = 60f;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ExtraBenches.All.Add(new("rvpark", "rvpark: every area open, every place taken, every helper hired", Build, FillSeconds));

    static void Build(Sunstack.Engine.Scene scene)
    {
        foreach (var (_, opens, _) in RvParkScene.Pads)
            Prefs.SetInt(opens + World.ActiveSceneName, 1);
        RvParkScene.Build(scene);
        var all = scene.Roots;
        all.First(o => o.Name == "RideArea").SetActive(true);
        var reception = all.First(o => o.Name == "RoomsArea").Get<RoomsArea>()!.reception!;
        all.First(o => o.Name == "Player").Transform.Position = reception.Transform.Position;
        StaffBench.HireAll(scene);
    }
}
