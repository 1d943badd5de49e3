using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The supply racks and producing stations as the scene builders place them. Each is built facing south
/// (toward the camera) unless turned by <c>yaw</c>: the given position is where carriers stand, inside the
/// station's trigger, and the station's body stands behind it, so helpers sent to the station's position
/// can reach it.
/// </summary>
public static class StationBuilder
{
    const float SlotSpacing = 0.5f;
    const int SlotsPerRow = 4;
    const float ShelfDepth = 1.5f;
    const float ShelfHeight = 0.9f;

    static readonly Vector3 StandingTrigger = new(3.2f, 2f, 2.8f);

    /// <summary>
    /// A rack of <paramref name="kind"/> for guests to take from: swim tubes at the jet skis, beer barrels
    /// in the party area. Barrels go off to a spot beside the rack unless <paramref name="goesOff"/> says
    /// otherwise; the caller hands the barrel helper to <c>jacuzziHelper</c>.
    /// </summary>
    public static SwimTubeRackController SwimTubeRack(EngineScene scene, string name, Vector3 position,
        Pickable_Objects kind = Pickable_Objects.SwimTube, int slots = 8, int filled = 0, float yaw = 0f, bool? goesOff = null)
    {
        var root = Root(scene, name, position, yaw);
        var (slotList, label) = Shelf(root, kind, slots, filled);
        StandMat(root);
        SceneObject? destination = null;
        if (goesOff ?? kind == Pickable_Objects.BeerBarrel)
        {
            var heap = Solid(root, "GoneOffHeap", new Vector3(2.1f, 0, ShelfDepth), new Vector3(0.8f, 0.3f, 0.8f), Palette.DarkTimber);
            destination = heap.CreateChild("GoneOffPoint", new Vector3(0, 0.4f, 0));
        }
        return root.Add(new SwimTubeRackController
        {
            SwimTube = Templates.Goods(kind),
            acceptedType = kind,
            swimTubesCount = filled,
            actualTubesCount = filled,
            swimTubes = slotList,
            towelText = label,
            beer_destination = destination,
        });
    }

    /// <summary>The rink's skates rack: each pair carried in fills up to three slots.</summary>
    public static SkatesRackController SkatesRack(EngineScene scene, string name, Vector3 position, int slots = 6, int filled = 0, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var (slotList, label) = Shelf(root, Pickable_Objects.Skates, slots, filled);
        StandMat(root);
        return root.Add(new SkatesRackController
        {
            skate = Templates.Goods(Pickable_Objects.Skates),
            skatesCount = filled,
            actualSkatesCount = filled,
            skates = slotList,
            towelText = label,
        });
    }

    /// <summary>The slope's skis rack.</summary>
    public static SkiiRackController SkiiRack(EngineScene scene, string name, Vector3 position, int slots = 6, int filled = 0, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var (slotList, label) = Shelf(root, Pickable_Objects.Skiis, slots, filled);
        StandMat(root);
        return root.Add(new SkiiRackController
        {
            SwimTube = Templates.Goods(Pickable_Objects.Skiis),
            swimTubesCount = filled,
            actualTubesCount = filled,
            swimTubes = slotList,
            towelText = label,
        });
    }

    /// <summary>
    /// A room's fireplace with <paramref name="slots"/> log places on its hearth; a stocked one starts lit.
    /// The room hands over the cash pile warmed-up guests pay into.
    /// </summary>
    public static firePlaceController FirePlace(EngineScene scene, string name, Vector3 position, int slots = 4, int filled = 0,
        float yaw = 0f, CashPile? cashPile = null)
    {
        var root = Root(scene, name, position, yaw);
        var hearth = Solid(root, "Hearth", new Vector3(0, 0, 1.4f), new Vector3(2.2f, 0.3f, 1.1f), Palette.Hearth);
        Solid(hearth, "Chimney", new Vector3(0, 0.3f, 0.4f), new Vector3(2.2f, 2.4f, 0.3f), Palette.Chimney);
        StandMat(root);
        var hearthPoint = hearth.CreateChild("FirePlacePosition", new Vector3(0, 0.6f, 0));
        var logs = new List<SceneObject>();
        for (int i = 0; i < slots; i++)
        {
            var log = hearth.CreateChild("Log_" + Index(i), new Vector3((i - (slots - 1) / 2f) * 0.3f, 0.42f, -0.1f));
            log.Transform.LocalRotation = Quat.Euler(90, 0, 0);
            log.Add(Templates.GoodsMesh(Pickable_Objects.LogWood));
            log.SetActive(i < filled);
            logs.Add(log);
        }
        bool lit = filled > 0;
        var woodModel = hearth.CreateChild("BurningWood", new Vector3(0, 0.35f, 0.15f));
        woodModel.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.9f, 0.12f, 0.3f), material = new Material(Palette.BurningWood) { emission = Palette.Embers } });
        woodModel.SetActive(lit);
        var ash = hearth.CreateChild("BurnedWood", new Vector3(0, 0.31f, 0.15f));
        ash.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1f, 0.04f, 0.4f), material = new Material(Palette.Ash) });
        var fire1 = Fire(hearth, "Fire_1", 0.6f, Palette.FireLow, lit);
        var fire2 = Fire(hearth, "Fire_2", 0.8f, Palette.FireHigh, lit);
        var label = Label(hearth, new Vector3(0, 3.2f, 0));
        root.Add(new FirePlaceParent());
        return root.Add(new firePlaceController
        {
            LogWood = Templates.Goods(Pickable_Objects.LogWood),
            LogWoodCount = filled,
            actualLogWoodCount = filled,
            logWoods = logs,
            logWoodText = label,
            first_fire_effect = fire1,
            second_fire_effect = fire2,
            burnedWood = ash,
            wood = woodModel,
            firePlacePosition = hearthPoint,
            cashPile = cashPile,
            isfireActive = lit,
        });
    }

    /// <summary>An endless source of <paramref name="kind"/>: the player fills its meter, a helper takes at once.</summary>
    public static Cola_Machine Dispenser(EngineScene scene, string name, Vector3 position, Pickable_Objects kind, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var machine = Solid(root, "Machine", new Vector3(0, 0, 1.4f), new Vector3(1.3f, 2f, 0.9f), Palette.ButtonBack);
        var window = machine.CreateChild("Window", new Vector3(0, 1.2f, -0.46f));
        window.Add(Templates.GoodsMesh(kind));
        var outlet = machine.CreateChild("Outlet", new Vector3(0, 0.9f, -0.6f));
        var meter = Meter(root, levels: 2);
        return root.Add(new Cola_Machine { Cola_Prefab = Templates.Goods(kind), Cola_Position = outlet, fillerImage = meter });
    }

    /// <summary>
    /// A claw machine catching <paramref name="kind"/> into a display counter of <paramref name="maxFish"/>
    /// places. The claw's clip tells when it has grabbed and when it is done.
    /// </summary>
    public static Fish_Catcher FishCatcher(EngineScene scene, string name, Vector3 position, Pickable_Objects kind = Pickable_Objects.Fish,
        int maxFish = 4, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var tank = Solid(root, "Tank", new Vector3(0, 0, 2f), new Vector3(1.8f, 1.4f, 1.2f), Palette.TankWater);
        var catchPoint = tank.CreateChild("CatchPoint", new Vector3(0, 1.6f, 0));
        var arm = tank.CreateChild("Claw", new Vector3(0, 2.3f, 0));
        arm.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.4f, 0.5f, 0.4f), material = new Material(Palette.Steel) });
        arm.Add(new Animator { controller = ClawAnimator(), Enabled = false });
        var claw = arm.Add(new Catcher_Machine_Arm());
        var counter = Solid(root, "DisplayCounter", new Vector3(0, 0, 0.9f), new Vector3(2.4f, 0.8f, 0.5f), Palette.Timber);
        var places = Row(counter, "Display", maxFish, 0.85f, Pickable_Objects.Fish, filled: 0);
        var label = Label(counter, new Vector3(0, 2.6f, 0));
        var meter = Meter(root, levels: 3);
        return root.Add(new Fish_Catcher
        {
            Fish_Prefab = Templates.Goods(kind),
            Fish_Position = catchPoint.Transform,
            Position = places,
            Max_Fish = maxFish,
            catcher_Machine_Arm = claw,
            fillerImage = meter,
            fish_count_text = label,
        });
    }

    /// <summary>
    /// The seafood kitchen: the drop point for raw <paramref name="raw"/> to the west of the cooker, which
    /// sets out up to <paramref name="maxSeafood"/> + 1 cooked dishes, and the bigger table that an unlock
    /// switches on (the drop point moves aside for it).
    /// </summary>
    public static SeafoodKitchenParts SeafoodKitchen(EngineScene scene, string name, Vector3 position, Pickable_Objects raw = Pickable_Objects.Fish,
        int maxSeafood = 3, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var cooked = raw == Pickable_Objects.Lobster ? Pickable_Objects.CookedLobster : Pickable_Objects.CookedFish;

        // The mount faces west so that the upgrade's shift along it moves the drop point aside.
        var dropMount = root.CreateChild("DropPointMount", new Vector3(-1.6f, 0, 0));
        dropMount.Transform.LocalRotation = Quat.Euler(0, -90, 0);
        var drop = dropMount.CreateChild("DropPoint");
        drop.Transform.LocalRotation = Quat.Euler(0, 90, 0);
        drop.Add(Trigger(new Vector3(2.4f, 2f, 2.6f)));
        var dropTable = Solid(drop, "DropTable", new Vector3(0, 0, 1.4f), new Vector3(1.8f, 0.8f, 0.8f), Palette.Steel);
        var rawSlots = Row(dropTable, "Raw", maxSeafood, 0.85f, raw, filled: 0);

        var cooker = root.CreateChild("Cooker", new Vector3(1.6f, 0, 0));
        cooker.Add(Trigger(new Vector3(2.6f, 2f, 2.6f)));
        var table1 = Solid(cooker, "Level1Table", new Vector3(0, 0, 1.4f), new Vector3(2.2f, 0.8f, 0.8f), Palette.Timber);
        var board1 = table1.CreateChild("ChoppingPoint", new Vector3(0, 0.9f, 0.1f));
        var chef1 = Chef(cooker, "Chef", new Vector3(0, 0, 2.3f));
        var effect1 = board1.CreateChild("CookEffect").Add(new ParticleEffect { color = Palette.CookGlow, burst = 14 });
        var table2 = Solid(cooker, "Level2Table", new Vector3(-0.6f, 0, 1.4f), new Vector3(3.4f, 0.8f, 0.8f), Palette.SecondTable);
        var board2 = table2.CreateChild("ChoppingPoint", new Vector3(-0.6f, 0.9f, 0.1f));
        var chef2 = Chef(table2, "Chef2", new Vector3(-0.6f, 0, 0.9f));
        var effect2 = board2.CreateChild("CookEffect").Add(new ParticleEffect { color = Palette.CookGlow, burst = 14 });
        table2.SetActive(false);
        var dishCounter = Solid(cooker, "DishCounter", new Vector3(0, 0, 0.85f), new Vector3(2.4f, 0.8f, 0.3f), Palette.DarkTimber);
        var dishes = Row(dishCounter, "Dish", maxSeafood + 1, 0.85f, cooked, filled: 0);
        var meter = Meter(cooker, levels: 2);

        var collect = drop.Add(new Seafood_collect { seafood_type = raw, StackPos = rawSlots });
        var controller = cooker.Add(new Seafood_controller
        {
            seafood_type = raw,
            cookedFishPrefab = Templates.Goods(cooked),
            Seafood_Position = board1,
            Positions = dishes,
            Max_Seafood = maxSeafood,
            Cook_Effect = effect1,
            collectRawSeafood = collect,
            chefAnim = chef1,
            fillerImage = meter,
        });
        collect.seafood_Controller = controller;

        var upgradeObject = root.CreateChild("FoodTableUpgrade");
        upgradeObject.SetActive(false);
        var upgrade = upgradeObject.Add(new Upgrade_Food_table
        {
            Level1Table = table1,
            Level2Table = table2,
            gameObjectsToShift = [dropMount],
            seafood_Controller = controller,
            newChefPoint = board2,
            newChefAnim = chef2,
            newParticle = effect2,
        });
        return new SeafoodKitchenParts(collect, controller, upgrade);
    }

    /// <summary>
    /// The beer bar fed by <paramref name="beerRack"/>: a counter with its tap, places for
    /// <paramref name="maxCocktail"/> drinks and the display of empty glasses.
    /// </summary>
    public static Cocktail_controller BeerBar(EngineScene scene, string name, Vector3 position, SwimTubeRackController? beerRack,
        int maxCocktail = 4, float yaw = 0f)
    {
        var root = Root(scene, name, position, yaw);
        var counter = Solid(root, "BarCounter", new Vector3(0, 0, 1.3f), new Vector3(3f, 1.1f, 0.8f), Palette.DarkTimber);
        var tap = counter.CreateChild("Tap", new Vector3(-1f, 1.15f, 0.1f));
        tap.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.08f, 0.5f, 0.08f), offset = new Vector3(0, 0.45f, 0), material = new Material(Palette.Steel) });
        var pour = tap.CreateChild("PourEffect", new Vector3(0, 0.5f, 0)).Add(new ParticleEffect { color = Palette.BeerColour, loop = true, rate = 30f, gravity = 6f });
        pour.Owner.SetActive(false);
        var cupPour = tap.Add(new AudioSource { clip = "cup_pour" });
        var display = counter.CreateChild("GlassDisplay", new Vector3(-1.3f, 1.1f, 0.1f));
        var spawnPoint = display.CreateChild("GlassSpawn", new Vector3(0, 0.2f, -0.2f));
        var glassSlots = new List<SceneObject>();
        for (int i = 0; i < maxCocktail; i++)
            glassSlots.Add(display.CreateChild("Glass_" + Index(i), new Vector3(0, i * 0.3f, 0.1f)));
        display.Add(new Collect_Glass { StackPos = glassSlots, CocktailGlassPrefab = Templates.EmptyGlass() });
        var drinks = new List<SceneObject>();
        for (int i = 0; i < maxCocktail; i++)
            drinks.Add(counter.CreateChild("Drink_" + Index(i), new Vector3(-0.4f + i * 0.35f, 1.1f, -0.2f)));
        var meter = Meter(root, levels: 2);
        return root.Add(new Cocktail_controller
        {
            Cocktail_Position = tap,
            Positions = drinks,
            Max_Cocktail = maxCocktail,
            cocktail_Dropping_Effect = pour,
            Cup_pour = cupPour,
            BeerGlassPrefab = Templates.BeerGlass(),
            instantiatePoint = spawnPoint,
            swimTubeRackController = beerRack,
            fillerImage = meter,
        });
    }

    /// <summary>The claw: one pass down and up, grabbing halfway.</summary>
    public static AnimatorController ClawAnimator() => new AnimatorController()
        .State("Catch", 2f, false, (0.9f, nameof(Catcher_Machine_Arm.Collected_fish)), (1.8f, nameof(Catcher_Machine_Arm.Anim_end)));

    /// <summary>The cook stands idle until "IsChopping" starts a chop.</summary>
    public static AnimatorController ChefAnimator() => new AnimatorController()
        .State("Idle")
        .State("Chopping", 0.5f)
        .Transition(null, "Chopping", conditions: new AnimatorCondition("IsChopping", ConditionMode.If));

    static SceneObject Root(EngineScene scene, string name, Vector3 position, float yaw)
    {
        var root = scene.Create(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Quat.Euler(0, yaw, 0);
        root.Add(Trigger(StandingTrigger));
        return root;
    }

    // The trigger reaches from the standing point to the station's body.
    static BoxCollider Trigger(Vector3 size) => new() { isTrigger = true, size = size, Center = new Vector3(0, size.Y / 2f, 0.4f) };

    /// <summary>
    /// The mat a carrier stands on to unload, in front of the rack's body: the rack's trigger is cut back
    /// to the body's front and the mat drawn over all of it, so the rack takes goods from exactly where the
    /// mat is drawn (beside the body, behind its front, it took them unseen).
    /// </summary>
    static void StandMat(SceneObject root)
    {
        var trigger = root.Get<BoxCollider>()!;
        float back = trigger.Center.Z + trigger.size.Z / 2f;
        foreach (var solid in root.GetAllInChildren<BoxCollider>(includeInactive: true))
            if (!solid.isTrigger && solid.Owner.Transform.Parent == root.Transform)
                back = MathF.Min(back, solid.Owner.Transform.LocalPosition.Z + solid.Center.Z - solid.size.Z / 2f);
        float front = trigger.Center.Z - trigger.size.Z / 2f;
        trigger.size = trigger.size with { Z = back - front };
        trigger.Center = trigger.Center with { Z = (front + back) / 2f };
        // Above the area floors (drawn at 0.015), which would hide it.
        root.CreateChild("StandMat", new Vector3(0, 0.02f, trigger.Center.Z))
            .Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(trigger.size.X, 1, trigger.size.Z), material = new Material(Palette.RackMat) });
    }

    static (List<SceneObject> Slots, Text Label) Shelf(SceneObject root, Pickable_Objects kind, int slots, int filled)
    {
        int rows = Math.Max(1, (slots + SlotsPerRow - 1) / SlotsPerRow);
        var shelf = Solid(root, "Shelf", new Vector3(0, 0, ShelfDepth), new Vector3(SlotsPerRow * SlotSpacing + 0.4f, ShelfHeight, rows * 0.45f + 0.3f), Palette.Timber);
        var list = new List<SceneObject>();
        for (int i = 0; i < slots; i++)
        {
            int row = i / SlotsPerRow, column = i % SlotsPerRow;
            var slot = shelf.CreateChild("Slot_" + Index(i), new Vector3((column - (SlotsPerRow - 1) / 2f) * SlotSpacing, ShelfHeight, (row - (rows - 1) / 2f) * 0.45f));
            Display(slot, kind);
            slot.SetActive(i < filled);
            list.Add(slot);
        }
        return (list, Label(shelf, new Vector3(0, 2.2f, 0)));
    }

    static List<SceneObject> Row(SceneObject counter, string prefix, int count, float height, Pickable_Objects shown, int filled)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var slot = counter.CreateChild(prefix + "_" + Index(i), new Vector3((i - (count - 1) / 2f) * SlotSpacing, height, 0));
            list.Add(slot);
            if (i < filled)
                Display(slot, shown);
        }
        return list;
    }

    static void Display(SceneObject slot, Pickable_Objects kind)
    {
        var mesh = Templates.GoodsMesh(kind);
        mesh.offset = new Vector3(0, mesh.size.Y / 2f, 0);
        slot.Add(mesh);
    }

    static Text Label(SceneObject over, Vector3 offset)
    {
        var canvas = over.CreateChild("Label");
        canvas.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = over.Transform, worldOffset = offset });
        return canvas.CreateChild("Count").Add(new Text { fontSize = 30, color = Color.White, sizeDelta = new Vector2(120, 40) });
    }

    /// <summary>A hidden world-space fill meter whose canvas sits <paramref name="levels"/> above the fill.</summary>
    static Image Meter(SceneObject station, int levels)
    {
        var canvas = station.CreateChild("MeterCanvas");
        canvas.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = station.Transform, worldOffset = new Vector3(0, 2.8f, 0) });
        var holder = canvas;
        for (int i = 1; i < levels - 1; i++)
            holder = holder.CreateChild("MeterPanel");
        var back = holder.CreateChild("MeterBack");
        back.Add(new Image { color = Palette.MissionCardBack, sizeDelta = new Vector2(100, 16) });
        var fill = back.CreateChild("MeterFill").Add(new Image { color = Palette.MeterGreen, sizeDelta = new Vector2(96, 12), fillAmount = 0f });
        canvas.SetActive(false);
        return fill;
    }

    static ParticleEffect Fire(SceneObject hearth, string name, float lifetime, Color colour, bool lit)
    {
        var fire = hearth.CreateChild(name, new Vector3(0, 0.45f, 0.15f));
        var effect = fire.Add(new ParticleEffect { startLifetime = lifetime, loop = true, playOnAwake = true, rate = 24f, speed = 1.4f, gravity = -1.5f, color = colour });
        fire.SetActive(lit);
        return effect;
    }

    static Animator Chef(SceneObject parent, string name, Vector3 position)
    {
        var chef = parent.CreateChild(name, position);
        chef.Add(new MeshShape { shape = ShapeKind.Capsule, size = new Vector3(0.6f, 1.7f, 0.5f), offset = new Vector3(0, 0.85f, 0), material = new Material(Color.White) });
        chef.CreateChild("Hat", new Vector3(0, 1.8f, 0)).Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.35f, 0.3f, 0.35f), material = new Material(Color.White) });
        return chef.Add(new Animator { controller = ChefAnimator() });
    }

    // A station's body is compact, so it always casts its blob shadow.
    static SceneObject Solid(SceneObject parent, string name, Vector3 localPosition, Vector3 size, Color colour) =>
        ScenePieces.Solid(parent, name, localPosition, size, colour, castsBlobShadow: true);

    /// <summary>The trash can: a bin with its mouth and effect, and a trigger a step wider than the bin.</summary>
    public static Trash_Can TrashCan(EngineScene scene, Vector3 position)
    {
        var area = scene.Create("TrashCanArea");
        area.Transform.Position = position;
        var bin = area.CreateChild("Bin");
        bin.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(1.1f, 1.3f, 1.1f), offset = new Vector3(0, 0.65f, 0), material = new Material(Palette.TrashBin), castsBlobShadow = true });
        bin.Add(new BoxCollider { size = new Vector3(1.1f, 1.3f, 1.1f), Center = new Vector3(0, 0.65f, 0) });
        bin.Add(new Animator());
        var mouth = bin.CreateChild("TrashTarget", new Vector3(0, 1.2f, 0));
        var effect = bin.CreateChild("TrashEffect", new Vector3(0, 1.4f, 0)).Add(new ParticleEffect { color = Palette.Pewter, burst = 8 });

        // The trigger reaches a step past the bin so a carrier can stand beside it.
        var trigger = area.CreateChild("TrashTrigger");
        trigger.Add(new BoxCollider { isTrigger = true, size = new Vector3(3.2f, 2f, 3.2f), Center = new Vector3(0, 1f, 0) });
        return trigger.Add(new Trash_Can { GoToPos = mouth, Trash_Effect = effect });
    }
}
