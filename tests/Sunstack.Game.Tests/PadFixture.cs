/*
 * Sets up a scene around one pay pad of a chosen kind so that tests can pay for it and see what
 * opens. The constructor keeps the options, registers Build for the scene and starts a host that
 * loads it; Build then creates the objects and fills the properties, which are null until it has
 * run. A test moves the player with StepOnPad and StepOff, steps the host, and reads the balances
 * taken through Payments, which works from the StepRecorder's list. Disposing the fixture disposes
 * its host.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

/// <summary>
/// Selects the pad component in Build. Meta has no arm of its own there but falls to the default
/// one, so a kind added here without an arm would silently build an Unlock_meta_Area.
/// </summary>
public enum PadKind { Area, Wood, Pool, Meta }

/// <summary>
/// A scene "S" with one pay pad and what it opens: the player (away from the pad), a helper body, the
/// game manager, the audio manager with both shortage popups, a star bar, the seat group "Area_1"
/// (hidden, with a solid table) that names the pad's keys, a barrier, a lock and a fence to close,
/// the next pad to show, and a recorder of the balances at every physics step.
/// </summary>
sealed class PadFixture : IDisposable
{
    public const string SceneName = "S";
    public const string AreaName = "Area_1";
    /// <summary>
    /// The stored keys join the area object's name and the scene's name, here "Area_1S_Price".
    /// Renaming either constant changes the keys along with the objects.
    /// </summary>
    public const string PriceKey = AreaName + SceneName + "_Price";
    public const string WoodPriceKey = AreaName + SceneName + "_Price_wood";
    public const string OpenedKey = AreaName + SceneName;
    public static readonly Vector3 PadSpot = Vector3.Zero;
    /// <summary>
    /// The pad's trigger reaches 1.5 to each side of the origin, so 12 along x keeps the player
    /// clear of it, and the helper likewise on the other side.
    /// </summary>
    static readonly Vector3 PlayerAway = new(12, 0, 0);
    static readonly Vector3 HelperAway = new(-12, 0, 0);

    readonly PadKind kind;
    readonly float price;
    readonly float woodPrice;
    readonly bool withTrees;
    readonly bool withMission;

    public PadFixture(PadKind kind, float price = 1000, float woodPrice = 50, IPreferenceStore? store = null,
        bool withTrees = false, bool withMission = false)
    {
        // Build reads these fields when the scene is loaded, so they must be set before the host
        // starts.
        this.kind = kind;
        this.price = price;
        this.woodPrice = woodPrice;
        this.withTrees = withTrees;
        this.withMission = withMission;
        var scenes = new SceneRegistry();
        scenes.Register(1, SceneName, Build);
        Host = GameHost.Create(scenes, store).StartWith(h => h.Load(1));
    }

    public HeadlessHost Host { get; }
    public PayPad Pad { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public SceneObject Helper { get; private set; } = null!;
    public SceneObject Area { get; private set; } = null!;
    public SceneObject Table { get; private set; } = null!;
    public SceneObject Barrier { get; private set; } = null!;
    public SceneObject Lock { get; private set; } = null!;
    public SceneObject Fence { get; private set; } = null!;
    public SceneObject NextPad { get; private set; } = null!;
    public SceneObject CoinPopup { get; private set; } = null!;
    public SceneObject WoodPopup { get; private set; } = null!;
    public SceneObject Arrow { get; private set; } = null!;
    /// <summary>
    /// Null unless the fixture was made with withTrees; the pad is then given no tree manager
    /// either.
    /// </summary>
    public Clear_tree_manager? Trees { get; private set; }
    /// <summary>
    /// Null unless the fixture was made with withMission.
    /// </summary>
    public Camera_Follow? Camera { get; private set; }
    public StepRecorder Recorder { get; private set; } = null!;

    /// <summary>
    /// Changes the position only; the host has to be stepped before the pad can react to it.
    /// </summary>
    public void StepOnPad() => Player.Transform.Position = PadSpot;
    public void StepOff() => Player.Transform.Position = PlayerAway;

    /// <summary>The coins (or wood) taken in each physics step since the recorder was last cleared.</summary>
    public List<int> Payments(bool wood = false)
    {
        // Each entry is the earlier balance less the later one: coins of 100, 90, 90 give 10 and
        // 0, and a gain would come out negative. N records give N - 1 entries, so fewer than two
        // give an empty list, and a payment in the latest step is missing until one more step has
        // been recorded.
        var s = Recorder.Steps;
        var result = new List<int>();
        for (int i = 1; i < s.Count; i++)
            result.Add(wood ? s[i - 1].Wood - s[i].Wood : s[i - 1].Coins - s[i].Coins);
        return result;
    }

    void Build(EngineScene scene)
    {
        Player = scene.Create("Player");
        Player.Tag = "Player";
        Player.Transform.Position = PlayerAway;
        var body = Player.Add(new CharacterBody());
        var controller = Player.Add(new PlayerController { characterController = body, Anim = Player.Add(new Animator()) });

        Helper = scene.Create("Helper");
        Helper.Tag = "Helper";
        Helper.Transform.Position = HelperAway;
        Helper.Add(new CharacterBody());

        scene.Create("GameManager").Add(new GameManager { player = controller });

        CoinPopup = scene.Create("InsufficientCash");
        // Hidden at the start, so a popup found active later was switched on by a shortage during
        // the test.
        CoinPopup.SetActive(false);
        WoodPopup = scene.Create("InsufficientWood");
        WoodPopup.SetActive(false);
        var audio = scene.Create("Audio_Manager").Add(new Audio_Manager { insuffiecientCash = CoinPopup, insuffiecientCashWood = WoodPopup });
        audio.CreateSources();
        scene.Create("Star_Bar").Add(new Star_Bar_Controller());

        Area = scene.Create(AreaName);
        Area.Transform.Position = new Vector3(0, 0, 6);
        // The full name is needed because this class has a property called Area, which hides the
        // enum of that name.
        Area.Add(new Seat_Parent { area = Sunstack.Game.Area.Restaurant });
        Area.Add(new BoxCollider { size = new Vector3(4, 1, 4) });
        Table = Area.CreateChild("Table");
        Table.Add(new BoxCollider { size = new Vector3(1, 1, 1) });
        // Switched off last, with its table and colliders already in place; the table is hidden
        // along with its parent.
        Area.SetActive(false);

        Barrier = scene.Create("Barrier");
        Lock = scene.Create("Lock");
        // Starts disabled, and only the pool pad is given it, as lock_Anim.
        var lockAnim = Lock.Add(new Animator { Enabled = false });
        Fence = scene.Create("Fence");
        NextPad = scene.Create("Next_Pad");
        NextPad.SetActive(false);

        // The manager is created without any trees in its list; a test that needs some has to add
        // them.
        if (withTrees) Trees = scene.Create("Trees").Add(new Clear_tree_manager());

        Arrow = scene.Create("Mission_Arrow");
        Arrow.SetActive(false);
        // The arrow object exists in each scene, but only here does it get a manager, together
        // with a camera that follows the player.
        if (withMission)
        {
            scene.Create("Mission_Arrow_Manager").Add(new Mission_Arrow_Manager { arrow = Arrow });
            Camera = scene.Create("Main_Camera").Add(new Camera_Follow { target = Player.Transform });
        }

        var padObject = scene.Create("Pad");
        padObject.Transform.Position = PadSpot;
        // The centre is raised by 1, so the box of height 2 stands on the ground from 0 to 2
        // instead of being half sunk into it.
        padObject.Add(new BoxCollider { isTrigger = true, size = new Vector3(3, 2, 3), Center = new Vector3(0, 1, 0) });
        var priceText = padObject.CreateChild("Price").Add(new Text());
        var woodText = padObject.CreateChild("WoodPrice").Add(new Text());
        var filler = padObject.CreateChild("Filler").Add(new Image { fillAmount = 0f, color = new Color(0.21f, 0.819f, 0.172f) });
        var background = padObject.CreateChild("Background").Add(new Image { color = new Color(0, 0, 0, 0.22f) });
        var particle = padObject.CreateChild("Unlock_Particle").Add(new ParticleEffect());

        // Sets just what differs between the kinds. The pool pad takes arrays, with three things
        // to close, and only the wood pad gets the wood price and the two text fields.
        PayPad pad = kind switch
        {
            PadKind.Area => new Unlock_Area
            {
                Unlockable_Obj = Area,
                lockable_obj = Barrier,
                clear_Tree_Manager = Trees,
            },
            PadKind.Wood => new Unlock_Area_With_Woods
            {
                price_woods = woodPrice,
                price_Text = priceText,
                priceWood_text = woodText,
                Unlockable_Obj = Area,
                lockable_obj = Barrier,
                clear_Tree_Manager = Trees,
            },
            PadKind.Pool => new Unlock_Pool
            {
                Unlockable_Obj = [Area],
                lockable_obj = [Barrier, Lock, Fence],
                lock_Anim = lockAnim,
            },
            _ => new Unlock_meta_Area
            {
                Unlockable_Obj = Area,
                lockable_obj = Barrier,
            },
        };
        // The shared fields are filled in before Add puts the pad on its object, so the pad has
        // its price and area from the moment it joins the scene.
        pad.price = price;
        // This object's name supplies the first part of the pad's stored keys, so it has to be the
        // one created as AreaName.
        pad.name_obj = Area;
        pad.Next_UnlockableObj = [NextPad];
        pad.fillerImage = filler;
        pad.BackgroundImage = background;
        pad.unlock_particle = particle;
        Pad = padObject.Add(pad);

        Recorder = scene.Create("Recorder").Add(new StepRecorder());
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}

/// <summary>Writes down the balances at the start of each physics step, before that step's triggers.</summary>
sealed class StepRecorder : Component
{
    public readonly List<(int Coins, int Wood)> Steps = new();

    /// <summary>
    /// A payment made by the triggers of one step therefore first shows in the record of the next.
    /// </summary>
    protected override void PhysicsStep() => Steps.Add((GameManager.Coins, GameManager.Coins_Wood));
}
