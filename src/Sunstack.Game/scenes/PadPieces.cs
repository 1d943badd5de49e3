using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The floor mat and dial every pay pad is drawn with (the one place a mat is built), and the pads built on it that the area pads do not cover.</summary>
internal static class PadPieces
{
    /// <summary>The parts of a mat a pad component is wired to.</summary>
    public readonly record struct Mat(SceneObject Object, SceneObject Canvas, Image Filler, Image Background, ParticleEffect Particle);

    /// <summary>
    /// How a mat is drawn: its rim (and burst) colour, its dial's back and fill, whether its drawn parts sit
    /// under one "Visuals" child (which a helper upgrade hides while it plays), whether its dial turns to the
    /// camera, and whether it carries the plain price label an area pad writes its price in.
    /// </summary>
    public readonly record struct MatLook(Color Rim, Color Back, Color Fill, bool Grouped, bool FacesCamera, bool Priced);

    /// <summary>The pads that open a resort's areas.</summary>
    public static readonly MatLook AreaLook = new(Palette.AreaRim, Palette.PadBack, Palette.PadFill, Grouped: false, FacesCamera: true, Priced: true);

    /// <summary>The home's coin pad, in the home's own blue.</summary>
    public static readonly MatLook HomeLook = new(Palette.RoomRim, Palette.HomePadBack, Palette.RoomRim, Grouped: false, FacesCamera: false, Priced: true);

    /// <summary>A mat whose pad adds its own labels (prices in coins and wood, levels, captions), with this rim.</summary>
    public static MatLook LabelledLook(Color rim) => new(rim, Palette.PadBack, Palette.PadFill, Grouped: true, FacesCamera: false, Priced: false);

    /// <summary>A mat with its trigger, coloured rim, dial and unlock burst; it is switched on unless offered later.</summary>
    public static Mat Create(EngineScene scene, string name, Vector3 position, MatLook look)
    {
        var padObject = scene.Create(name);
        padObject.Transform.Position = position;
        return CreateOn(padObject, look);
    }

    /// <summary>The same mat on an object the scene already placed, such as a room's upgrade spot.</summary>
    public static Mat CreateOn(SceneObject padObject, MatLook look)
    {
        padObject.Add(new BoxCollider { isTrigger = true, size = new Vector3(2.6f, 2f, 2.6f), Center = new Vector3(0, 1f, 0) });
        var visuals = look.Grouped ? padObject.CreateChild("Visuals") : padObject;
        visuals.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(2.4f, 1, 2.4f), offset = new Vector3(0, 0.03f, 0), material = new Material(Palette.PadBase) });
        visuals.CreateChild("Rim").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2.6f, 0.06f, 2.6f), offset = new Vector3(0, 0.02f, 0), material = new Material(look.Rim) });
        var canvas = visuals.CreateChild("PadCanvas");
        canvas.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = padObject.Transform, worldOffset = new Vector3(0, 0.6f, 0) });
        if (look.FacesCamera) canvas.Add(new Canvas_lookat());
        var background = canvas.CreateChild("Background").Add(new Image { color = look.Back, sizeDelta = new Vector2(110, 110), fillMethod = FillMethod.Radial });
        var filler = canvas.CreateChild("Filler").Add(new Image { color = look.Fill, sizeDelta = new Vector2(110, 110), fillMethod = FillMethod.Radial, fillAmount = 0f });
        if (look.Priced) canvas.CreateChild("Price").Add(new Text { fontSize = 30, color = Color.White, sizeDelta = new Vector2(120, 40) });
        var particle = padObject.CreateChild("UnlockParticle", new Vector3(0, 0.5f, 0)).Add(new ParticleEffect { color = look.Rim, burst = 40 });
        return new Mat(padObject, canvas, filler, background, particle);
    }

    /// <summary>What the pad sells, above its dial; added after the price, which pads find as their first label.</summary>
    public static void Caption(Mat mat, string text, Color colour) =>
        mat.Canvas.CreateChild("Caption").Add(new Text { text = text, fontSize = 20, color = colour, anchoredPosition = new Vector2(0, 72), sizeDelta = new Vector2(220, 28) });

    /// <summary>A label on the mat's dial, <paramref name="y"/> reference pixels above its centre.</summary>
    public static Text Label(Mat mat, string name, float y, float size = 30f, Color? colour = null) =>
        mat.Canvas.CreateChild(name).Add(new Text { fontSize = size, color = colour ?? Color.White, anchoredPosition = new Vector2(0, y), sizeDelta = new Vector2(140, 40) });

    /// <summary>
    /// An area pad priced in coins and wood together, behind a grove: it takes nothing until every tree
    /// of <paramref name="grove"/> is down.
    /// </summary>
    public static Unlock_Area_With_Woods WoodPad(EngineScene scene, string name, Vector3 position, float coins, float wood,
        SceneObject opens, Clear_tree_manager grove, bool offeredAtStart)
    {
        var mat = Create(scene, name, position, LabelledLook(Palette.WoodRim));
        var coinsText = Label(mat, "Price", 14f, 26f);
        var woodText = Label(mat, "PriceWood", -16f, 26f, Palette.WoodPrice);
        var pad = mat.Object.Add(new Unlock_Area_With_Woods
        {
            price = coins,
            price_woods = wood,
            name_obj = opens,
            Unlockable_Obj = opens,
            fillerImage = mat.Filler,
            BackgroundImage = mat.Background,
            unlock_particle = mat.Particle,
            price_Text = coinsText,
            priceWood_text = woodText,
            clear_Tree_Manager = grove,
        });
        pad.lockable_objects.Add(mat.Object);
        mat.Object.SetActive(offeredAtStart);
        return pad;
    }
}
