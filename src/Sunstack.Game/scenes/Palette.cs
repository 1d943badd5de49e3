/*
 * Holds the fixed colours that the scene builders read when they make materials, images, text and
 * particles. Each entry is built once from literal numbers and cannot be reassigned, and none
 * reads another, so their order in the class does not matter. The price is that entries with equal
 * values are not linked: repainting one leaves its twins as they were. Opacity is the last number
 * where one is given, from 0 (clear) to 1 (solid), both in the four-number form and after a hex
 * value. Search for a name's uses before changing it, since some entries serve objects outside the
 * group they are listed under.
 */
namespace Sunstack.Game.Scenes;

/// <summary>The colours the scenes, their props and their screens are painted with, named by what they paint, in one place.</summary>
internal static class Palette
{
    // Areas: floors, timber, barriers and pads
    public static readonly Color Timber = Color.FromHex(0xA97142);
    /// <summary>
    /// TorchPole and TentPole repeat this brown, so darkening the wood everywhere takes three
    /// edits.
    /// </summary>
    public static readonly Color DarkTimber = Color.FromHex(0x6D4C41);
    /// <summary>
    /// A hex value packs red, green and blue as two digits each. Here 0xDD, 0xE6 and 0xEA are 221,
    /// 230 and 234 out of 255, a light grey leaning slightly to blue.
    /// </summary>
    public static readonly Color Tile = Color.FromHex(0xDDE6EA);
    public static readonly Color Mud = Color.FromHex(0x6B4F2A);
    /// <summary>
    /// Fills the dial of area pads and of pads with the labelled look. The filler starts with a
    /// fill amount of 0, so this colour is not seen until the pad's progress raises it. It is
    /// solid, unlike the faint back it is paired with.
    /// </summary>
    public static readonly Color PadFill = new(0.21f, 0.819f, 0.172f, 1f);
    /// <summary>
    /// Black at 0.22 darkens what lies behind the dial and leaves about 78% of its brightness, so
    /// the pad's base still shows through the unfilled part.
    /// </summary>
    public static readonly Color PadBack = new(0f, 0f, 0f, 0.22f);
    /// <summary>
    /// Paints the jet skis with an odd index, hull and nose together, while the even ones take
    /// SignalYellow. Keep the two easy to tell apart, because neighbours at the berths alternate
    /// between them.
    /// </summary>
    public static readonly Color BarrierRed = Color.FromHex(0xE74C3C);

    // Stations
    public static readonly Color Steel = Color.FromHex(0x9AA5B1);
    /// <summary>
    /// The same green is written out again in BillGreen, OnColour and SliderFill, which stay as
    /// they are if this one changes.
    /// </summary>
    public static readonly Color MeterGreen = Color.FromHex(0x6FCF97);

    // The snow resort's attractions
    public static readonly Color Ice = Color.FromHex(0xCFE8F5);
    public static readonly Color Board = Color.FromHex(0x2D6A9F);
    public static readonly Color Snow = Color.FromHex(0xF4F8FB);
    public static readonly Color Rock = Color.FromHex(0x8A96A3);
    public static readonly Color DarkSteel = Color.FromHex(0x7F8C8D);
    public static readonly Color CabinTimber = Color.FromHex(0x8D5A35);
    public static readonly Color Blue = Color.FromHex(0x2F80ED);
    /// <summary>
    /// OffColour in the settings group has the same value but is a separate entry.
    /// </summary>
    public static readonly Color Red = Color.FromHex(0xEB5757);

    // The RV park's grounds
    public static readonly Color Grass = Color.FromHex(0x7CC46A);
    public static readonly Color Sand = Color.FromHex(0xE8D3A2);
    public static readonly Color Beach = Color.FromHex(0xF3E1B0);
    public static readonly Color Sea = Color.FromHex(0x3FA9D6);
    /// <summary>
    /// WoodRim, the rim of wood-priced pads, repeats this value.
    /// </summary>
    public static readonly Color FenceWood = Color.FromHex(0xB07A4A);
    public static readonly Color LotMark = Color.FromHex(0xCBB68A);

    // The snow resort's grounds
    public static readonly Color SnowGround = Color.FromHex(0xDCE6EE);
    public static readonly Color Plowed = Color.FromHex(0xC8CFD6);
    public static readonly Color SnowRoad = Color.FromHex(0x8F99A3);
    /// <summary>
    /// The snow resort has its own lot mark, so changing this one does not touch LotMark in the RV
    /// park, and the reverse.
    /// </summary>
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
    /// <summary>
    /// An area pad takes this for both its rim and its unlock burst, because a mat passes one rim
    /// colour to the two of them.
    /// </summary>
    public static readonly Color AreaRim = Color.FromHex(0xF2C94C);
    /// <summary>
    /// Reaches the wood pad through the labelled look, which adds the usual pad back and fill. Only
    /// the rim and the burst change with it.
    /// </summary>
    public static readonly Color WoodRim = Color.FromHex(0xB07A4A);
    /// <summary>
    /// The home's coin pad uses this twice, as rim and as dial fill, so one edit recolours its rim,
    /// its burst and its rising progress together.
    /// </summary>
    public static readonly Color RoomRim = Color.FromHex(0x56CCF2);
    public static readonly Color HelperRim = Color.FromHex(0xBB6BD9);
    /// <summary>
    /// Darker than PadBack: 0.35 black leaves about 65% of what is behind it, against 78% there.
    /// </summary>
    public static readonly Color HomePadBack = new(0f, 0f, 0f, 0.35f);

    // Resort dressing
    public static readonly Color Cloth = Color.FromHex(0xF6F1E9);
    public static readonly Color Stripe = Color.FromHex(0xE76F51);
    public static readonly Color Pole = Color.FromHex(0x8D6E63);

    // Trees
    public static readonly Color GoldLeaves = Color.FromHex(0xE0B83A);
    public static readonly Color Stump = Color.FromHex(0xC9A26B);
    /// <summary>
    /// The hex part is the same yellow as AreaRim. The 0.35 keeps it translucent, so whatever it is
    /// laid over stays visible.
    /// </summary>
    public static readonly Color FocusColour = Color.FromHex(0xF2C94C, 0.35f);
    public static readonly Color Chips = Color.FromHex(0xC9A26B);

    // Doors
    public static readonly Color Frame = Color.FromHex(0x5D4037);
    /// <summary>
    /// Kept apart from GlassColour, which is a paler tint at 0.6. This one lets slightly more of
    /// the background through.
    /// </summary>
    public static readonly Color Glass = Color.FromHex(0xBFE3F2, 0.55f);

    // Star mats, and the mats in front of racks where a carrier stands to unload
    public static readonly Color MatColour = Color.FromHex(0x34495E);
    public static readonly Color RackMat = Color.FromHex(0xD9C89E);
    public static readonly Color StarGold = Color.FromHex(0xF2C94C);

    // Icons
    public static readonly Color IconBlue = Color.FromHex(0x56CCF2);

    // Carried goods and props
    public static readonly Color HoverBoard = Color.FromHex(0x9B51E0);
    public static readonly Color Skin = Color.FromHex(0xF1C27D);
    public static readonly Color GlassColour = Color.FromHex(0xDDEFF7, 0.6f);
    public static readonly Color BeerColour = Color.FromHex(0xF2B233);

    // Money
    public static readonly Color BillGreen = Color.FromHex(0x6FCF97);
    /// <summary>
    /// Colours the log cylinders, both those flying to a wood pad and those falling from a felled
    /// tree. Gold nuggets take Gold instead.
    /// </summary>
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
    /// <summary>
    /// A faint white that lightens what is under it instead of hiding it. Over a plain red channel
    /// of 0.05, as in DimBackdrop, it gives 0.05 x 0.84 + 0.16, or about 0.2.
    /// </summary>
    public static readonly Color ButtonColour = new(1f, 1f, 1f, 0.16f);
    public static readonly Color OnColour = Color.FromHex(0x6FCF97);
    public static readonly Color OffColour = Color.FromHex(0xEB5757);

    // The character shop
    public static readonly Color PanelBack = new(0.08f, 0.1f, 0.16f, 0.97f);
    public static readonly Color ShopTile = Color.FromHex(0x34495E);
    /// <summary>
    /// Besides its place among the shop's colours, this paints the gold nugget that a tree drops,
    /// so a change made for the shop shows in the world too.
    /// </summary>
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
    /// <summary>
    /// Handed to the card's motion as the done colour, beside MissionCardBack as the resting one.
    /// It is also more solid, 0.85 against 0.55, so moving between them changes opacity as well as
    /// hue.
    /// </summary>
    public static readonly Color MissionCardDone = new(0.13f, 0.55f, 0.25f, 0.85f);
    public static readonly Color SliderFill = Color.FromHex(0x6FCF97);
    /// <summary>
    /// Draws the "!" on the mission picture, which is a square of HandColour. It has to stay dark
    /// against that yellow or the mark cannot be read.
    /// </summary>
    public static readonly Color MarkColour = Color.FromHex(0x8A4B08);
    /// <summary>
    /// Used in two places on the mission card: the square behind the "!" and the "&lt; TAP" hint
    /// text.
    /// </summary>
    public static readonly Color HandColour = Color.FromHex(0xF2C94C);
    public static readonly Color ArrowColour = Color.FromHex(0xF2994A);
    /// <summary>
    /// The emission of the arrow's cone. Its channels are about half of ArrowColour's (122 of 242,
    /// 74 of 153, 37 of 74), which keeps the glow in the same hue, so change the two together.
    /// </summary>
    public static readonly Color ArrowGlow = Color.FromHex(0x7A4A25);
    /// <summary>
    /// Given to both the start and the end of the guide line, so the line has no gradient. The
    /// dashes' own tint is GuideDash, set on the material.
    /// </summary>
    public static readonly Color LineColour = Color.FromHex(0xFFFFFF);

    // The home's purchase cards
    public static readonly Color CardColour = Color.FromHex(0xFDF6E3);
    public static readonly Color SelectionColour = Color.FromHex(0xF2C94C);
    /// <summary>
    /// Equal to Go in the shop group, but the home's purchase cards have their own entry and can be
    /// tuned alone.
    /// </summary>
    public static readonly Color BuyColour = Color.FromHex(0x27AE60);
    public static readonly Color InkColour = Color.FromHex(0x3A2E1F);
    // The room looks' card pictures: sky and grass behind the little RV, and the light rim a dark look takes.
    public static readonly Color LookSky = Color.FromHex(0xCFE8F5);
    public static readonly Color LookGrass = Color.FromHex(0x7DB86B);
    public static readonly Color LookRimOnDark = Color.FromHex(0xF4F6F7);

    // The home story's screens
    public static readonly Color Heart = Color.FromHex(0xE74C3C);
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

    // Screens: shades laid over the game
    public static readonly Color Shade = new(0, 0, 0, 0.45f);
    public static readonly Color LightShade = new(0, 0, 0, 0.25f);
    public static readonly Color HalfShade = new(0, 0, 0, 0.5f);
    /// <summary>
    /// The black shades differ only in opacity: 0.25, 0.45, 0.5 and 0.6 leave 75%, 55%, 50% and 40%
    /// of the brightness behind them. Stacked shades multiply, so two layers of 0.5 leave 25%.
    /// </summary>
    public static readonly Color DeepShade = new(0, 0, 0, 0.6f);
    /// <summary>
    /// At 0.01 this darkens the picture by about 1%, too little to notice, yet its opacity is not
    /// zero as it is for Invisible. The two are not interchangeable where code tests for full
    /// transparency.
    /// </summary>
    public static readonly Color ClickCatcher = new(0, 0, 0, 0.01f);
    public static readonly Color Invisible = new(0, 0, 0, 0);
    public static readonly Color Frost = new(1, 1, 1, 0.08f);

    // Areas, stations and their dressing
    public static readonly Color Canopy = Color.FromHex(0x5DADE2);
    public static readonly Color SkateSilver = Color.FromHex(0xD9E4EC);
    public static readonly Color Pewter = Color.FromHex(0x95A5A6);
    public static readonly Color Butter = Color.FromHex(0xF7DC6F);
    public static readonly Color PaleBlue = Color.FromHex(0xD6EAF8);
    public static readonly Color OceanBlue = Color.FromHex(0x2E86C1);
    public static readonly Color SkyTint = Color.FromHex(0xAED6F1);
    public static readonly Color Ochre = Color.FromHex(0xB9770E);
    public static readonly Color LampPost = Color.FromHex(0x37474F);
    public static readonly Color BrokenRed = Color.FromHex(0x922B21);
    public static readonly Color Amber = Color.FromHex(0xF39C12);
    public static readonly Color Cable = Color.FromHex(0x333333);
    public static readonly Color CookGlow = Color.FromHex(0xFFE29A);
    public static readonly Color GoldGlow = new(0.45f, 0.38f, 0.1f, 1f);
    public static readonly Color PileMat = Color.FromHex(0x3E8E5A);
    public static readonly Color Netting = new(1f, 1f, 1f, 0.3f);
    public static readonly Color BurgerFloor = Color.FromHex(0xF5CBA7);
    public static readonly Color Handle = Color.FromHex(0xD4AC0D);
    /// <summary>
    /// Covers the flat slab of foam behind a moving jet ski. The particle plume above it uses plain
    /// white, so a new tint here changes the slab alone.
    /// </summary>
    public static readonly Color Spray = Color.FromHex(0xF4FBFF, 0.8f);
    /// <summary>
    /// Tints the material that carries the guide line's dash texture. At 0.9 a little of the ground
    /// shows through the dashes.
    /// </summary>
    public static readonly Color GuideDash = new(1f, 1f, 1f, 0.9f);
    /// <summary>
    /// Marks the wood price on a pad, 16 pixels below the dial's centre. The coin price above it
    /// passes no colour and falls back to white, so this tint is what tells the two numbers apart.
    /// </summary>
    public static readonly Color WoodPrice = Color.FromHex(0xE0B07A);
    public static readonly Color DanceFloor = Color.FromHex(0xD2B4DE);
    public static readonly Color Stool = Color.FromHex(0x8E44AD);
    public static readonly Color TrayBoard = Color.FromHex(0xA0522D);
    public static readonly Color Bulb = Color.FromHex(0xFFF3B0);
    public static readonly Color BulbGlow = Color.FromHex(0x806A20);
    public static readonly Color WoodWarning = Color.FromHex(0xC08A4A);
    public static readonly Color RestaurantFloor = Color.FromHex(0xFAD7A0);
    public static readonly Color Kiosk = Color.FromHex(0xF5B041);
    public static readonly Color Hut = Color.FromHex(0xF6E7C1);
    public static readonly Color Pitch = Color.FromHex(0x8FBF5A);
    public static readonly Color RvYard = Color.FromHex(0xD9C08C);
    public static readonly Color PalmTrunk = Color.FromHex(0x8B6B3E);
    public static readonly Color PalmLeaf = Color.FromHex(0x2E8B57);
    public static readonly Color Parking = Color.FromHex(0xBFA57A);
    public static readonly Color DirtySheets = Color.FromHex(0xD5C4A1);
    public static readonly Color CurtainCloth = Color.FromHex(0xF5B7B1);
    public static readonly Color Cubicle = Color.FromHex(0xECF0F1);
    public static readonly Color FireGlow = Color.FromHex(0xE67E22);
    public static readonly Color Cooler = Color.FromHex(0x3498DB);
    public static readonly Color GarbageBag = Color.FromHex(0x1C2833);
    public static readonly Color PumpYellow = Color.FromHex(0xF4D03F);
    public static readonly Color PipeDark = Color.FromHex(0x17202A);
    public static readonly Color PetrolSpill = Color.FromHex(0x4A235A, 0.7f);
    /// <summary>
    /// Goes to jet skis 0, 2, 4 and so on, with BarrierRed on those between. One material covers a
    /// ski's hull and nose, so they match.
    /// </summary>
    public static readonly Color SignalYellow = Color.FromHex(0xF1C40F);
    public static readonly Color Patio = Color.FromHex(0xC9B79C);
    public static readonly Color PineNeedles = Color.FromHex(0x2E6B4F);
    public static readonly Color StarGlow = Color.FromHex(0x3A2A00);
    public static readonly Color Hearth = Color.FromHex(0x8E8E8E);
    public static readonly Color Chimney = Color.FromHex(0xB05B3B);
    public static readonly Color BurningWood = Color.FromHex(0x3E2A1E);
    public static readonly Color Embers = Color.FromHex(0xFF7A1A);
    public static readonly Color Ash = Color.FromHex(0x4A4A4A);
    public static readonly Color FireLow = Color.FromHex(0xFF9F1A);
    public static readonly Color FireHigh = Color.FromHex(0xFFD23F);
    /// <summary>
    /// The hex part equals RoomRim, with 0.7 opacity so that things behind the water remain
    /// visible.
    /// </summary>
    public static readonly Color TankWater = Color.FromHex(0x56CCF2, 0.7f);
    public static readonly Color SecondTable = Color.FromHex(0xC08552);
    public static readonly Color TrashBin = Color.FromHex(0x4F6D7A);
    public static readonly Color AxeHandle = Color.FromHex(0x7A4E2D);
    public static readonly Color ToiletDoor = Color.FromHex(0x48A9C5);
    public static readonly Color AxeStandMat = Color.FromHex(0x5D4037, 0.8f);
    public static readonly Color AxeHead = Color.FromHex(0xB0BEC5);
    public static readonly Color SnowResortMark = Color.FromHex(0xA7D8F0);

    // Characters and outfits
    public static readonly Color OutfitRed = Color.FromHex(0xB03A2E);
    public static readonly Color Straw = Color.FromHex(0xE9C46A);
    public static readonly Color HatBand = Color.FromHex(0x2A9D8F);
    public static readonly Color CaptainVisor = Color.FromHex(0x1B2631);
    public static readonly Color Beard = Color.FromHex(0xBDBDBD);
    public static readonly Color PreviewFrame = Color.FromHex(0x5DADE2, 0.35f);
    /// <summary>
    /// The same green as Go at 0.4, translucent like PreviewFrame at 0.35, so hue more than
    /// strength separates the two frames.
    /// </summary>
    public static readonly Color SelectedFrame = Color.FromHex(0x27AE60, 0.4f);
    public static readonly Color Owned = Color.FromHex(0xABEBC6);
    public static readonly Color ShirtWhite = Color.FromHex(0xF5F5F5);
    public static readonly Color ShopBackdrop = Color.FromHex(0x1B4F72);
    public static readonly Color CatFur = Color.FromHex(0xE59866);
    public static readonly Color CatTail = Color.FromHex(0xCA6F1E);
    public static readonly Color GirlLegs = Color.FromHex(0x6C5B7B);
    public static readonly Color GirlHair = Color.FromHex(0x7B3F00);

    // The evening
    public static readonly Color EveningSky = Color.FromHex(0x34406E);
    public static readonly Color EveningAmbient = new(0.32f, 0.33f, 0.47f);
    /// <summary>
    /// Given as three numbers with no opacity. Red is full while blue is half, which makes it warm;
    /// EveningAmbient leans the other way, with blue as its strongest channel.
    /// </summary>
    public static readonly Color EveningSun = new(1f, 0.72f, 0.5f);
    public static readonly Color DuskLight = new(1f, 0.78f, 0.55f);
    /// <summary>
    /// Its strongest channel is 0.8 where DuskLight reaches 1, and its green falls from 0.78 to 0.6
    /// while blue rises from 0.55 to 0.65, so it is both dimmer and cooler.
    /// </summary>
    public static readonly Color NightLight = new(0.8f, 0.6f, 0.65f);

    // The home and its yard
    public static readonly Color BedroomFloor = Color.FromHex(0xD7B98E);
    public static readonly Color BedroomWalls = Color.FromHex(0xCDE3F0);
    public static readonly Color KitchenFloor = Color.FromHex(0xE9E4D8);
    public static readonly Color KitchenWalls = Color.FromHex(0xF7E7B4);
    public static readonly Color GateLeaf = Color.FromHex(0x7B4F2C);
    public static readonly Color CarTyre = Color.FromHex(0x1C1C1C);
    public static readonly Color Smoke = Color.FromHex(0xBDC3C7);
    public static readonly Color Painting = Color.FromHex(0x85C1E9);
    public static readonly Color OldLookPicture = Color.FromHex(0xAFC3D1);
}
