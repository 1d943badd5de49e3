using System.Runtime.CompilerServices;
using Sunstack.Engine;
using Sunstack.Game;
using Sunstack.Game.Scenes;

namespace Sunstack.Bench;

/// <summary>
/// The snow resort fully opened: every pad's opened flag stored before the scene is built, the player
/// standing at the reception so that every chalet takes its guest, every cash pile full, every helper hired (they keep the
/// racks stocked), the fire kept burning, as no helper brings logs, and a minute for the crowd to fill
/// every place before the measure.
/// </summary>
static class SnowResortBench
{
    const float FillSeconds = 60f;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        ExtraBenches.All.Add(new("snow", "snow: every area open, every pile full, every place taken, every helper hired, fire stocked", Build, FillSeconds));

    static void Build(Sunstack.Engine.Scene scene)
    {
        foreach (var (_, area, _, _) in SnowResortScene.Pads)
            Prefs.SetInt(area + World.ActiveSceneName, 1);
        // Past the resort's own missions: no tour holds the camera.
        Prefs.SetInt(MissionManager.DefaultLevelKey + SnowResortScene.SceneName, 1000);
        SnowResortScene.Build(scene);
        PileBench.FillAll(scene);
        var all = scene.Roots;
        var reception = all.First(o => o.Name == "Chalets").Get<RoomsArea>()!.reception!;
        all.First(o => o.Name == "Player").Transform.Position = reception.Transform.Position;
        scene.Create("Stocker").Add(new KeepStocked());
        StaffBench.HireAll(scene);
    }

    /// <summary>Once a second, fills every empty log place of the fireplace.</summary>
    sealed class KeepStocked : Component
    {
        const float Every = 1f;

        readonly List<firePlaceController> fires = new();
        float timer;

        protected override void Update()
        {
            timer += Time.DeltaTime;
            if (timer < Every) return;
            timer = 0f;
            foreach (var fire in World.FindAll(false, fires))
                if (fire.tubesMoving == 0) fire.LogWoodCount = fire.actualLogWoodCount = Fill(fire.logWoods);
        }

        static int Fill(List<SceneObject> slots)
        {
            foreach (var slot in slots) slot.SetActive(true);
            return slots.Count;
        }
    }
}
