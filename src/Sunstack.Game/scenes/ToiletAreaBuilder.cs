using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The toilet block and its queue.</summary>
public static class ToiletAreaBuilder
{
    /// <summary>
    /// A toilet block of <paramref name="toilets"/> cubicles in a row, each behind a door that opens by itself.
    /// Each cubicle has the seat a guest uses and, in front of it, the chore where a carrier stands to clean it
    /// once its uses run out.
    /// </summary>
    public static ToiletArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int toilets,
        SceneObject departPoint, int cashPileID, Vector3 pileLocal, Vector3 pileTrigger, Vector3 pileTriggerCenter)
    {
        const float cubicleWidth = 2.2f;
        const float cubicleDepth = 2.0f;
        var root = Root(scene, name, position, yaw);
        var area = Wired(new ToiletArea
        {
            audio_Manager = common.Audio,
        }, common, departPoint);
        float width = toilets * cubicleWidth;
        Solid(root, "BackWall", new Vector3(0, 0, cubicleDepth + 0.1f), new Vector3(width + 0.2f, 2.4f, 0.2f), Palette.Tile);
        root.CreateChild("Roof", new Vector3(0, 2.4f, cubicleDepth / 2f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width + 0.6f, 0.15f, cubicleDepth + 0.8f), material = new Material(Palette.Canopy) });
        for (int i = 0; i <= toilets; i++)
            Solid(root, "Partition_" + Index(i), new Vector3(-width / 2f + i * cubicleWidth, 0, cubicleDepth / 2f), new Vector3(0.12f, 2.2f, cubicleDepth), Palette.Tile);

        for (int i = 0; i < toilets; i++)
        {
            float x = -width / 2f + (i + 0.5f) * cubicleWidth;
            var seat = Point(root, "ToiletSeat_" + Index(i), new Vector3(x, 0, cubicleDepth * 0.55f), 180f);
            // The guest sits facing out, the bowl behind it.
            var bowl = seat.CreateChild("Bowl", new Vector3(0, 0, -0.45f));
            bowl.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.45f, 0.45f, 0.55f), offset = new Vector3(0, 0.22f, 0), material = new Material(Color.White) });
            Point(seat, "ReturnPoint", Vector3.Zero);
            area.ToiletSeats.Add(seat);
            area.Seat_state_toilet.Add(seat_state.Empty);

            // The door folds in against the cubicle's left partition while anyone is at the cubicle.
            DoorBuilder.Hinged(root, "ToiletDoor_" + Index(i), new Vector3(x - cubicleWidth / 2f + 0.1f, 0, 0), 0f, cubicleWidth - 0.2f, 2.0f,
                new Vector3(cubicleWidth, 2f, 3.4f), new Vector3(cubicleWidth / 2f - 0.1f, 1f, 0.3f), Palette.ToiletDoor, openAngle: -90f);

            var chore = root.CreateChild("ToiletChore_" + Index(i), new Vector3(x, 0, -0.4f));
            chore.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.8f, 2f, 1.6f), Center = new Vector3(0, 1f, 0) });
            var dirt = bowl.CreateChild("ToiletDirty", new Vector3(0, 0.47f, 0));
            dirt.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.35f, 0.03f, 0.4f), material = new Material(Palette.Mud) });
            dirt.SetActive(false);
            var (icon, meter) = ChoreIcon(chore, 2.6f);
            area.toilet_Controllers.Add(chore.Add(new Toilet_Controller
            {
                goToPos = Point(root, "ToiletCleanPoint_" + Index(i), new Vector3(x, 0, -0.6f), 0f).Transform,
                toiletDirty = dirt,
                toiletClean = bowl,
                mainImage = icon,
                fillerImage = meter,
                clean_Effect = chore.CreateChild("CleanEffect", new Vector3(0, 1f, 0)).Add(new ParticleEffect { color = Color.White, burst = 16 }),
            }));
        }
        for (int i = 0; i < toilets; i++) area.toiletUsed.Add(area.toiletUsedTimes);

        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        // The toilet helper the hire pad opens is a cleaner: it cleans the toilets as a room helper cleans the rooms.
        var cleaner = Helper<RoomHelper>(root, name + "_ToiletHelper", root.Transform.TransformPoint(new Vector3(width / 2f + 1.5f, 0, -1.5f)));
        area.toiletCleaner = cleaner;
        area.toiletHelper = cleaner.Owner.Add(new ToiletHelper());
        root.Add(area);
        return area;
    }
}
