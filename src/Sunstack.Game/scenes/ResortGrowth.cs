using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The three ways a resort grows besides its area pads, placed the same way in every resort: the room
/// upgrade pads on each room's upgrade spot with the card screen that picks the look, and a hire pad per
/// staff helper, offered with the area it serves, that offers the helper's upgrade pad in its turn.
/// </summary>
internal static class ResortGrowth
{
    /// <summary>A helper to hire: its object, the pad whose purchase offers the hire (none: offered at the start), the price and the spot.</summary>
    public readonly record struct Hire(Component Helper, PayPad? OfferedBy, float Price, Vector3 Position, HelperType? UpgradeType = null);

    /// <summary>The card screen and an upgrade pad for every room of <paramref name="rooms"/>, on the spot each room keeps for it.</summary>
    public static UpgradeOptionUImanager RoomUpgrades(ResortCore core, RoomsArea rooms, int[] levelPrices)
    {
        var screen = PurchaseCards.CreateRoomScreen(core.Canvas, core.Player, core.Joystick);
        foreach (var room in rooms.roomParents)
        {
            var spot = room.Transform.Find(room.Owner.Name + "_UpgradePad")?.Owner;
            if (spot == null) continue;
            var mat = PadPieces.CreateOn(spot, PadPieces.LabelledLook(Palette.RoomRim));
            var price = PadPieces.Label(mat, "Price", 10f);
            var level = PadPieces.Label(mat, "Level", -22f, 22f, Palette.RoomRim);
            PadPieces.Caption(mat, "UPGRADE", Palette.RoomRim);
            var centre = room.Transform.Find("CentrePoint")?.Owner;
            var burst = (centre ?? room.Owner).CreateChild("UpgradeBurst").Add(new ParticleEffect { color = Palette.RoomRim, burst = 60, speed = 3f });
            spot.Add(new UpgradeRoom
            {
                room = room,
                levelWise_Price = levelPrices,
                name_obj = spot,
                price_Text = price,
                Level_Text = level,
                fillerImage = mat.Filler,
                BackgroundImage = mat.Background,
                unlock_particle = mat.Particle,
                room_unlock_particle = [burst, burst, burst],
                centrePoint = centre,
            });
        }
        return screen;
    }

    /// <summary>
    /// A hire pad per helper; where the helper's kind has an upgrade row, the upgrade pad too, on the same
    /// spot: it appears as the hire pad goes, under a player who must step off before paying again.
    /// </summary>
    public static void HelperPads(EngineScene scene, IEnumerable<Hire> hires)
    {
        foreach (var hire in hires)
        {
            var helper = hire.Helper.Owner;
            var mat = PadPieces.Create(scene, "Hire_" + helper.Name, hire.Position, PadPieces.LabelledLook(Palette.HelperRim));
            PadPieces.Label(mat, "Price", 4f);
            PadPieces.Caption(mat, "HIRE " + Job(hire.Helper), Palette.HelperRim);
            var pad = mat.Object.Add(new Unlock_Helper
            {
                price = hire.Price,
                name_obj = helper,
                Unlockable_Obj = helper,
                lockable_obj = mat.Object,
                fillerImage = mat.Filler,
                BackgroundImage = mat.Background,
                unlock_particle = mat.Particle,
            });
            if (hire.UpgradeType is HelperType type)
            {
                var upgrade = UpgradePad(scene, hire, type);
                pad.helperUpgrade = upgrade;
                pad.Next_UnlockableObj.Add(upgrade.Owner);
            }
            mat.Object.SetActive(hire.OfferedBy == null);
            hire.OfferedBy?.Next_UnlockableObj.Add(mat.Object);
        }
    }

    /// <summary>What a hire pad names: the job its helper does, so the player knows what the pad opens.</summary>
    public static string Job(Component helper) => helper switch
    {
        RoomHelper => "CLEANER",
        ToiletHelper => "JANITOR",
        JacuzziHelper => "BARREL CARRIER",
        BurgerHelper => "WAITER",
        SeaFoodHelper => "SEAFOOD COOK",
        JetSkiHelper => "TUBE CARRIER",
        SkatingHelper => "SKATES CARRIER",
        SkiingHelper => "SKIS CARRIER",
        TicketCollector when helper.Owner.Name.EndsWith("Receptionist", StringComparison.Ordinal) => "RECEPTIONIST",
        TicketCollector when helper.Owner.Name.EndsWith("Bartender", StringComparison.Ordinal) => "BARTENDER",
        TicketCollector => "TICKET SELLER",
        _ => "HELPER",
    };

    static Helper_Upgrade_Controller UpgradePad(EngineScene scene, Hire hire, HelperType type)
    {
        var helper = hire.Helper.Owner;
        var mat = PadPieces.Create(scene, "Upgrade_" + helper.Name, hire.Position, PadPieces.LabelledLook(Palette.HelperRim));
        var price = PadPieces.Label(mat, "Price", 10f);
        var level = PadPieces.Label(mat, "Level", -22f, 22f, Palette.HelperRim);
        PadPieces.Caption(mat, "UPGRADE HELPER", Palette.HelperRim);
        var portal = helper.CreateChild("UpgradePortal", new Vector3(0, 0.2f, 0)).Add(new ParticleEffect { color = Palette.HelperRim, burst = 40, speed = 2.5f });
        var pad = mat.Object.Add(new Helper_Upgrade_Controller
        {
            Helper_Type = type,
            name_obj = helper,
            price_Text = price,
            Level_Text = level,
            fillerImage = mat.Filler,
            BackgroundImage = mat.Background,
            unlock_particle = mat.Particle,
            portalEffect = portal,
        });
        switch (hire.Helper)
        {
            case RoomHelper h when type == HelperType.Room_Helper_1: pad.Room_Helper_1 = h; break;
            case RoomHelper h when type == HelperType.Room_Helper_2: pad.Room_Helper_2 = h; break;
            case RoomHelper h when type == HelperType.Room_Helper_3: pad.Room_Helper_3 = h; break;
            case SkatingHelper h: pad.Skating_Helper = h; break;
            case RestaurantHelper h: pad.RestaurantHelper = h; break;
        }
        mat.Object.SetActive(false);
        return pad;
    }

    /// <summary>The <typeparamref name="T"/> on the object called <paramref name="name"/>, switched on or not.</summary>
    public static T? FindBuilt<T>(EngineScene scene, string name) where T : Component =>
        scene.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == name).Select(o => o.Get<T>()).FirstOrDefault(c => c != null);

    /// <summary>The first object of <typeparamref name="T"/> among the scene's objects, switched on or not.</summary>
    public static T? FindBuilt<T>(EngineScene scene) where T : Component =>
        scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<T>()).FirstOrDefault(c => c != null);
}
