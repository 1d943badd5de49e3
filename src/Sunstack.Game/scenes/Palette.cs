namespace Sunstack.Game.Scenes;

/// <summary>The colours the scenes, their props and their screens are painted with, named by what they paint, in one place.</summary>
internal static class Palette
{
    // Areas: floors, timber, barriers and pads
    public static readonly Color Timber = Color.FromHex(0xA97142);
    public static readonly Color DarkTimber = Color.FromHex(0x6D4C41);
    public static readonly Color Tile = Color.FromHex(0xDDE6EA);
    public static readonly Color Mud = Color.FromHex(0x6B4F2A);
    public static readonly Color PadFill = new(0.21f, 0.819f, 0.172f, 1f);
    public static readonly Color PadBack = new(0f, 0f, 0f, 0.22f);
    public static readonly Color BarrierRed = Color.FromHex(0xE74C3C);

    // Stations
    public static readonly Color Steel = Color.FromHex(0x9AA5B1);
    public static readonly Color MeterGreen = Color.FromHex(0x6FCF97);

    // The snow resort's attractions
    public static readonly Color Ice = Color.FromHex(0xCFE8F5);
    public static readonly Color Board = Color.FromHex(0x2D6A9F);
    public static readonly Color Snow = Color.FromHex(0xF4F8FB);
    public static readonly Color Rock = Color.FromHex(0x8A96A3);
    public static readonly Color DarkSteel = Color.FromHex(0x7F8C8D);
    public static readonly Color CabinTimber = Color.FromHex(0x8D5A35);
    public static readonly Color Blue = Color.FromHex(0x2F80ED);
    public static readonly Color Red = Color.FromHex(0xEB5757);

    // The RV park's grounds
    public static readonly Color Grass = Color.FromHex(0x7CC46A);
    public static readonly Color Sand = Color.FromHex(0xE8D3A2);
    public static readonly Color Beach = Color.FromHex(0xF3E1B0);
    public static readonly Color Sea = Color.FromHex(0x3FA9D6);
    public static readonly Color FenceWood = Color.FromHex(0xB07A4A);
    public static readonly Color LotMark = Color.FromHex(0xCBB68A);

    // The snow resort's grounds
    public static readonly Color SnowGround = Color.FromHex(0xDCE6EE);
    public static readonly Color Plowed = Color.FromHex(0xC8CFD6);
    public static readonly Color SnowRoad = Color.FromHex(0x8F99A3);
    public static readonly Color SnowLotMark = Color.FromHex(0xB8C4CE);

    // The home and its street
    public static readonly Color Lawn = Color.FromHex(0x8CC66D);
    public static readonly Color Road = Color.FromHex(0x8A8F98);
    public static readonly Color Path = Color.FromHex(0xD8C8A8);
    public static readonly Color Wall = Color.FromHex(0xB9AFA0);
    public static readonly Color Roof = Color.FromHex(0xA8503F);
    public static readonly Color DustyFloor = Color.FromHex(0x8F8573);
    public static readonly Color DustyWall = Color.FromHex(0x9D968A);

    // The home's old furniture
    public static readonly Color Dust = Color.FromHex(0x8C8275);
    public static readonly Color OldWood = Color.FromHex(0x7A6A55);
    public static readonly Color Rag = Color.FromHex(0x9E9484);

    // Room units
    public static readonly Color DarkGlass = Color.FromHex(0x2C3E50);
    public static readonly Color Tyre = Color.FromHex(0x222222);
    public static readonly Color Wood = Color.FromHex(0x9C6B3F);
    public static readonly Color Litter = Color.FromHex(0x8E9A6B);

    // Pad rims, by what a pad does
    public static readonly Color PadBase = Color.FromHex(0x2C3E50);
    public static readonly Color AreaRim = Color.FromHex(0xF2C94C);
    public static readonly Color WoodRim = Color.FromHex(0xB07A4A);
    public static readonly Color RoomRim = Color.FromHex(0x56CCF2);
    public static readonly Color HelperRim = Color.FromHex(0xBB6BD9);
    public static readonly Color HomePadBack = new(0f, 0f, 0f, 0.35f);

    // Resort dressing
    public static readonly Color Cloth = Color.FromHex(0xF6F1E9);
    public static readonly Color Stripe = Color.FromHex(0xE76F51);
    public static readonly Color Pole = Color.FromHex(0x8D6E63);

    // Trees
    public static readonly Color GoldLeaves = Color.FromHex(0xE0B83A);
    public static readonly Color Stump = Color.FromHex(0xC9A26B);
    public static readonly Color FocusColour = Color.FromHex(0xF2C94C, 0.35f);
    public static readonly Color Chips = Color.FromHex(0xC9A26B);

    // Doors
    public static readonly Color Frame = Color.FromHex(0x5D4037);
    public static readonly Color Glass = Color.FromHex(0xBFE3F2, 0.55f);

    // Star mats, and the mats in front of racks where a carrier stands to unload
    public static readonly Color MatColour = Color.FromHex(0x34495E);
    public static readonly Color RackMat = Color.FromHex(0xD9C89E);
    public static readonly Color StarGold = Color.FromHex(0xF2C94C);

    // Icons
    public static readonly Color IconBlue = Color.FromHex(0x56CCF2);

    // Carried goods and props
    public static readonly Color Skin = Color.FromHex(0xF1C27D);
    public static readonly Color GlassColour = Color.FromHex(0xDDEFF7, 0.6f);
    public static readonly Color BeerColour = Color.FromHex(0xF2B233);

    // Money
    public static readonly Color BillGreen = Color.FromHex(0x6FCF97);
    public static readonly Color LogBrown = Color.FromHex(0x8B5A2B);

    // Evening: torches and the gate's glow
    public static readonly Color TorchPole = Color.FromHex(0x6D4C41);
    public static readonly Color Flame = Color.FromHex(0xFF9F43);
    public static readonly Color GateGlow = Color.FromHex(0x56CCF2);
    public static readonly Color ButtonBack = Color.FromHex(0x2D9CDB);

    // The curtain
    public static readonly Color CurtainColour = Color.FromHex(0x1B2A41);

    // The boot screen
    public static readonly Color BootBackdrop = Color.FromHex(0x1B2A41);
    public static readonly Color Sun = Color.FromHex(0xF2C94C);

    // The settings panel
    public static readonly Color DimBackdrop = new(0.05f, 0.07f, 0.12f, 0.88f);
    public static readonly Color ButtonColour = new(1f, 1f, 1f, 0.16f);
    public static readonly Color OnColour = Color.FromHex(0x6FCF97);
    public static readonly Color OffColour = Color.FromHex(0xEB5757);

    // The character shop
    public static readonly Color PanelBack = new(0.08f, 0.1f, 0.16f, 0.97f);
    public static readonly Color ShopTile = Color.FromHex(0x34495E);
    public static readonly Color Gold = Color.FromHex(0xF2C94C);
    public static readonly Color Go = Color.FromHex(0x27AE60);
    public static readonly Color Muted = Color.FromHex(0x7F8C8D);
    public static readonly Color Warn = Color.FromHex(0xC0392B);

    // The world map
    public static readonly Color MapSea = Color.FromHex(0x2F80ED);
    public static readonly Color MapCardBack = new(0, 0, 0, 0.7f);
    public static readonly Color Buy = Color.FromHex(0xF2994A);
    public static readonly Color Locked = new(0.15f, 0.15f, 0.2f, 0.75f);

    // The mission card and its arrows
    public static readonly Color MissionCardBack = new(0, 0, 0, 0.55f);
    public static readonly Color SliderFill = Color.FromHex(0x6FCF97);
    public static readonly Color MarkColour = Color.FromHex(0x8A4B08);
    public static readonly Color HandColour = Color.FromHex(0xF2C94C);
    public static readonly Color ArrowColour = Color.FromHex(0xF2994A);
    public static readonly Color ArrowGlow = Color.FromHex(0x7A4A25);
    public static readonly Color LineColour = Color.FromHex(0xFFFFFF);

    // The home's purchase cards
    public static readonly Color CardColour = Color.FromHex(0xFDF6E3);
    public static readonly Color SelectionColour = Color.FromHex(0xF2C94C);
    public static readonly Color BuyColour = Color.FromHex(0x27AE60);
    public static readonly Color InkColour = Color.FromHex(0x3A2E1F);
    // The room looks' card pictures: sky and grass behind the little RV, and the light rim a dark look takes.
    public static readonly Color LookSky = Color.FromHex(0xCFE8F5);
    public static readonly Color LookGrass = Color.FromHex(0x7DB86B);
    public static readonly Color LookRimOnDark = Color.FromHex(0xF4F6F7);

    // The home story's screens
    public static readonly Color Paper = Color.FromHex(0xFFFBF0);
    public static readonly Color Ink = Color.FromHex(0x3A2E1F);
    public static readonly Color HomeMoneyColour = Color.FromHex(0xE86A92);

    // Staff
    public static readonly Color StaffShirt = Color.FromHex(0x1F3A5F);
    public static readonly Color StaffTrousers = Color.FromHex(0x2B2B2B);
    public static readonly Color StaffCap = Color.FromHex(0xFFD400);
    public static readonly Color StaffBoard = Color.FromHex(0x8D6E63);

    // The camping strip's tents
    public static readonly Color TentOrange = Color.FromHex(0xF2994A);
    public static readonly Color TentBlue = Color.FromHex(0x56A0D3);
    public static readonly Color TentFlap = Color.FromHex(0xFFE0B2);
    public static readonly Color TentWall = Color.FromHex(0x5D6D3A);
    public static readonly Color TentPole = Color.FromHex(0x6D4C41);
    public static readonly Color SleepingBag = Color.FromHex(0x9B51E0);
}
