using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The game's fixed numbers and texts, and a few pure helpers. Nothing here changes at run time.</summary>
public static class Utils
{
    public const float timeToDeduct = 4.0f;
    public const float helperStartSpeed = 1.8f;
    public const float helperSpeedIncrement = 0.4f;

    /// <summary>Stars needed to leave star level L are entry L − 1.</summary>
    public static readonly IReadOnlyList<int> StarToNextLevel =
        Array.AsReadOnly(new[] { 12, 10, 10, 4, 10, 10, 25, 4, 12, 12, 5, 16, 40 });

    /// <summary>The day's home-money quota for day base D is entry D − 1.</summary>
    public static readonly IReadOnlyList<int> meta_money_ToNextLevel =
        Array.AsReadOnly(new[] { 4, 5, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 });

    /// <summary>Helper upgrade price by helper type, indexed by the helper's current level.</summary>
    public static readonly IReadOnlyDictionary<HelperType, IReadOnlyList<int>> Upgrade_Prices =
        new Dictionary<HelperType, IReadOnlyList<int>>
        {
            [HelperType.Room_Helper_1] = Array.AsReadOnly(new[] { 0, 130, 250, 300 }),
            [HelperType.Room_Helper_2] = Array.AsReadOnly(new[] { 0, 660, 1000, 1000 }),
            [HelperType.Room_Helper_3] = Array.AsReadOnly(new[] { 0, 2100, 2200, 1200 }),
            [HelperType.Pool_Helper] = Array.AsReadOnly(new[] { 0, 2100, 2200, 1200 }),
            [HelperType.Pool_Restaurant_Helper] = Array.AsReadOnly(new[] { 0, 2100, 2200, 1500 }),
            [HelperType.Restaurant_Helper] = Array.AsReadOnly(new[] { 0, 3100, 3200, 1500 }),
        }.ToFrozenDictionary();

    // The skating helper's pad needs prices but the price table has no row for it;
    // it is hired in the snow resort, as late as the third room helper, so it costs the same.
    static readonly IReadOnlyList<int> skatingHelperUpgradePrices = Array.AsReadOnly(new[] { 0, 2100, 2200, 1200 });

    /// <summary>Chores of an RV room by map kind and room level (1 to 3).</summary>
    public static readonly IReadOnlyDictionary<Scene, IReadOnlyDictionary<int, int>> DirtyCountPerScene =
        new Dictionary<Scene, IReadOnlyDictionary<int, int>>
        {
            [Scene.RvPark] = new Dictionary<int, int> { [1] = 3, [2] = 4, [3] = 4 }.ToFrozenDictionary(),
            [Scene.Snow] = new Dictionary<int, int> { [1] = 3, [2] = 4, [3] = 4 }.ToFrozenDictionary(),
            [Scene.Grass] = new Dictionary<int, int> { [1] = 2, [2] = 2, [3] = 2 }.ToFrozenDictionary(),
        }.ToFrozenDictionary();

    /// <summary>Coins one bill is worth, by the guest's area and what it pays for.</summary>
    public static readonly IReadOnlyDictionary<Area, IReadOnlyDictionary<Ai_Pay_Task, int>> coinsPerTaskPerArea =
        new Dictionary<Area, IReadOnlyDictionary<Ai_Pay_Task, int>>
        {
            [Area.Rooms] = Row((Ai_Pay_Task.KeyProvided, 10), (Ai_Pay_Task.RoomUsed, 2), (Ai_Pay_Task.ColaVendingMachine, 2), (Ai_Pay_Task.Default, 10)),
            [Area.Jacuzzi] = Row((Ai_Pay_Task.JacuzziBedUsed, 5), (Ai_Pay_Task.JacuzziUsed, 5), (Ai_Pay_Task.Default, 5)),
            [Area.Pool] = Row((Ai_Pay_Task.PoolBedUsed, 20), (Ai_Pay_Task.PoolUsed, 15), (Ai_Pay_Task.Default, 10)),
            [Area.Disco] = Row((Ai_Pay_Task.DiscoUsed, 2), (Ai_Pay_Task.Default, 10)),
            [Area.Casino] = Row((Ai_Pay_Task.SlotMachineUsed, 10), (Ai_Pay_Task.BlackJackUsed, 5), (Ai_Pay_Task.RouletteUsed, 5), (Ai_Pay_Task.Default, 10)),
            [Area.Restaurant] = Row((Ai_Pay_Task.RestaurantUsed, 20), (Ai_Pay_Task.Default, 10)),
            [Area.PoolRestaurant] = Row((Ai_Pay_Task.PoolRestaurantUsed, 15), (Ai_Pay_Task.Default, 15)),
            [Area.SeaFoodRestaurantArea] = Row((Ai_Pay_Task.SeaRestaurantUsed, 15), (Ai_Pay_Task.Default, 15)),
            [Area.CinemaArea] = Row((Ai_Pay_Task.MovieTicket, 20), (Ai_Pay_Task.CinemaUsed, 15), (Ai_Pay_Task.Default, 20)),
            [Area.PartyArea] = Row((Ai_Pay_Task.MovieTicket, 20), (Ai_Pay_Task.CinemaUsed, 15), (Ai_Pay_Task.Default, 10)),
            [Area.CinemaRestaurantArea] = Row((Ai_Pay_Task.CinemaRestaurantUsed, 20), (Ai_Pay_Task.Default, 20)),
            [Area.BurgerArea] = Row((Ai_Pay_Task.BurgerAreaUsed, 20), (Ai_Pay_Task.Default, 20)),
            [Area.SkatingArea] = Row((Ai_Pay_Task.SkatingUsed, 3), (Ai_Pay_Task.Default, 20)),
            [Area.skiingArea] = Row((Ai_Pay_Task.skiingUsed, 20), (Ai_Pay_Task.Default, 20)),
            [Area.RideArea] = Row((Ai_Pay_Task.skiingUsed, 20), (Ai_Pay_Task.Default, 10)),
        }.ToFrozenDictionary();

    /// <summary>Speech-bubble lines per speaker, indexed by the bubble's stored line index.</summary>
    public static readonly IReadOnlyDictionary<DialogueBoxType, IReadOnlyList<string>> playerDialogues =
        new Dictionary<DialogueBoxType, IReadOnlyList<string>>
        {
            [DialogueBoxType.player] = Array.AsReadOnly(new[]
            {
                "This place is really a mess. Let's make it a home...\n for her!",
                "Let's start with the living room floor.",
                "It already looks much better.",
                "Now, let's change the wallpaper too.",
                "Awesome! It's looking great.\nI hope she'll come back to support me during this tough time...",
                "I'm so glad you came back.",
                "Come inside I'll show you our new house.",
                "Well, we still have some work to do, but trust me, you\u2019re gonna love it here!",
                "Oh no! There\u2019s no place to sit.\nLet\u2019s get a comfy couch!",
                "Here's a gift for you! flowers to welcome you home.",
                "",
            }),
            [DialogueBoxType.girl] = Array.AsReadOnly(new[]
            {
                "Hey! settled into the new place already!",
                "Well, it\u2019s still a bit dusty...",
                "Thank you so much! This is the start of a new chapter in our lives.",
                "",
            }),
            [DialogueBoxType.world] = Array.AsReadOnly(new[] { "" }),
        }.ToFrozenDictionary();

    /// <summary>Hint-banner texts.</summary>
    public static readonly IReadOnlyDictionary<TutorialText, string> tutorialText =
        new Dictionary<TutorialText, string>
        {
            [TutorialText.GiveKeys] = "GIVE\nKEYS",
            [TutorialText.CleanRoom] = "CLEAN\nRV",
            [TutorialText.CollectTowel] = "COLLECT\nTOWELS",
            [TutorialText.FillTowel] = "FILL\nTOWELS",
            [TutorialText.UnlockSunBed] = "UNLOCK\nSUNBED",
            [TutorialText.UnlockRoom] = "UNLOCK\nROOM",
            [TutorialText.CollectSuncream] = "COLLECT\nSUNSCREEN",
            [TutorialText.GiveSuncream] = "GIVE\nSUNSCREEN",
            [TutorialText.CollectSwimTube] = "COLLECT\nSWIM TUBES",
            [TutorialText.FillSwimTubes] = "FILL\nSWIM TUBES",
            [TutorialText.CollectDrink] = "COLLECT\nDRINK",
            [TutorialText.GiveDrink] = "GIVE\nDRINK",
            [TutorialText.CollectMusicDisk] = "COLLECT\nMUSIC DISKS",
            [TutorialText.FillMusicDisks] = "FILL\nMUSIC DISKS",
            [TutorialText.FillVendingMachine] = "FILL\nCOKE",
            [TutorialText.CollectCola] = "COLLECT\nCOKE",
            [TutorialText.CollectHairDryer] = "COLLECT\nHAIR DRYER",
            [TutorialText.GiveHairDryer] = "GIVE\nHAIR DRYER",
            [TutorialText.CollectChips] = "COLLECT\nCASINO CHIPS",
            [TutorialText.GiveChips] = "FILL\nCASINO CHIPS",
            [TutorialText.UnlockRestaurant] = "UNLOCK\nRESTAURANT",
            [TutorialText.CollectSkates] = "COLLECT\nSKATES",
            [TutorialText.GiveSkates] = "FILL\nSKATES",
            [TutorialText.GiveBurger] = "GIVE\nBURGER",
            [TutorialText.CollectBurger] = "COLLECT\nBURGER",
            [TutorialText.CollectSkis] = "COLLECT\nSKIS",
            [TutorialText.GiveSkis] = "FILL\nSKIS",
            [TutorialText.UnlockResort] = "UNLOCK FIRST\nRESORT",
            [TutorialText.unlock_first_meta_object] = "UPGRADE FLOORING",
            [TutorialText.unlock_meta_second_object] = "UPGRADE WALLS",
            [TutorialText.unlock_third_meta_object] = "PURCHASE COUCH",
            [TutorialText.FillBarrel] = "FILL BARRELS",
            [TutorialText.GetBarrel] = "GET BARRELS",
        }.ToFrozenDictionary();

    static IReadOnlyDictionary<Ai_Pay_Task, int> Row(params (Ai_Pay_Task task, int coins)[] entries) =>
        entries.ToFrozenDictionary(e => e.task, e => e.coins);

    // Progress can run past the end of a table (star level 14, day 24); the last entry then holds.
    static T Clamped<T>(IReadOnlyList<T> table, int index) => table[Math.Clamp(index, 0, table.Count - 1)];

    /// <summary>Stars needed to leave <paramref name="starLevel"/>.</summary>
    public static int GetStarsToNextLevel(int starLevel) => Clamped(StarToNextLevel, starLevel - 1);

    /// <summary>The home-money quota of the day whose stored base is <paramref name="dayBase"/>.</summary>
    public static int GetMetaMoneyToNextLevel(int dayBase) => Clamped(meta_money_ToNextLevel, dayBase - 1);

    /// <summary>What a helper upgrade pad asks at the helper's current level (0 to 3).</summary>
    public static int GetUpgradePrice(HelperType helperType, int currentLevel)
    {
        var row = Upgrade_Prices.TryGetValue(helperType, out var prices) ? prices : skatingHelperUpgradePrices;
        return Clamped(row, currentLevel);
    }

    /// <summary>Chores of an RV room of <paramref name="roomLevel"/> on a map of kind <paramref name="scene"/>.</summary>
    public static int GetDirtyCount(Scene scene, int roomLevel)
    {
        // A map kind without a row is treated as the RV park, the default map.
        if (!DirtyCountPerScene.TryGetValue(scene, out var row))
            row = DirtyCountPerScene[Scene.RvPark];
        return row[Math.Clamp(roomLevel, 1, 3)];
    }

    /// <summary>
    /// Coins one bill is worth; the row's <see cref="Ai_Pay_Task.Default"/> entry when the task has none.
    /// False for areas that have no row: their guests never pay.
    /// </summary>
    public static bool TryGetCoinsPerTask(Area area, Ai_Pay_Task task, out int coins)
    {
        coins = 0;
        if (!coinsPerTaskPerArea.TryGetValue(area, out var row))
            return false;
        coins = row.TryGetValue(task, out var value) ? value : row[Ai_Pay_Task.Default];
        return true;
    }

    /// <summary>The speaker's line at a bubble's stored index; an index past the end gives the last (empty) line.</summary>
    public static string GetDialogueLine(DialogueBoxType speaker, int index) =>
        playerDialogues.TryGetValue(speaker, out var lines) ? Clamped(lines, index) : "";

    /// <summary>The banner text of a hint; empty for a value without a text.</summary>
    public static string GetTutorialText(TutorialText text) =>
        tutorialText.TryGetValue(text, out var value) ? value : "";

    static readonly (long threshold, long divisor, string suffix)[] denominations =
    [
        (1_000_000_000_000_000_000, 1_000_000_000_000_000_000, "s"),
        (1_000_000_000_000_000, 1_000_000_000_000_000, "qt"),
        (1_000_000_000_000, 1_000_000_000_000, "qd"),
        (1_000_000_000, 1_000_000_000, "b"),
        (1_000_000, 1_000_000, "m"),
        (10_000, 1_000, "k"),
    ];

    /// <summary>Short money text: 9999, 10k, 15.5k, 2.5b. Invariant culture, so an amount reads the same on every device.</summary>
    public static string GetDenomination(long coins)
    {
        var culture = CultureInfo.InvariantCulture;
        foreach (var (threshold, divisor, suffix) in denominations)
        {
            if (coins < threshold)
                continue;
            float quotient = (float)coins / (float)divisor;
            bool whole = MathF.Abs(quotient - MathF.Round(quotient)) <= 0.0001f;
            return quotient.ToString(whole ? "#,##0" : "0.0", culture) + suffix;
        }
        return coins.ToString(culture);
    }

    /// <summary>Distance on the ground plane (x and z); heights are ignored.</summary>
    public static float distanceXY(Vector3 curr, Vector3 tar)
    {
        float dx = curr.X - tar.X;
        float dz = curr.Z - tar.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// The offset 2 away from the centre on the ground plane at angle <paramref name="theta"/> (radians).
    /// Callers draw the angle uniformly from [0, 2π] with the game's seeded random generator.
    /// </summary>
    public static Vector3 getPointInRing(float theta) => new(2f * MathF.Cos(theta), 0f, 2f * MathF.Sin(theta));

    /// <summary>True when the object lists at least one pad that its appearance makes available.</summary>
    public static bool ContainsUnlockerMats(SceneObject obj) => obj.Get<UnlockersList>() is { unlockers.Count: > 0 };

    /// <summary>Quadratic ease in and out over [0, 1].</summary>
    public static float EaseInOut(float t)
    {
        if (t < 0.5f)
            return 2f * t * t;
        float u = 2f - 2f * t;
        return 1f - u * u / 2f;
    }
}
