/*
 * Runs a table of named cases through a single theory. Cases maps each description to an action,
 * EveryCase hands the descriptions to xUnit, and Mended looks the action up and runs it. Small
 * tree cases build their own scene with TreeFixture, while the others play in the full park, often
 * from a prepared store. The helper methods at the end hold the steps that several rows share,
 * including their assertions, so a row may be just one call with its parameters.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Game.Tests;

/// <summary>
/// Faults mended in the trees, the axe stand and the helper upgrade pad, one row each: what the player
/// does, and what must hold where the first design went wrong.
/// </summary>
public class GrowthMendedFaultTests
{
    /// <summary>
    /// The same name serves as the start of the key that marks the helper as hired and, behind
    /// Upgrade_, as the name of its pad.
    /// </summary>
    const string Helper = "RoomsArea_RoomHelper";
    const string UpgradePad = "Upgrade_" + Helper;
    // The helper lives under its area, whose name leads the helper's stored speed.
    const string SpeedKey = "RoomsArea_Speed";

    /// <summary>
    /// The description is both the test's name and its lookup key, so it has to be unique: with
    /// this initializer syntax a repeated key silently replaces the earlier row.
    /// </summary>
    static readonly Dictionary<string, Action> Cases = new()
    {
        ["the glow reaches the parts a tree is not showing"] = () =>
        {
            using var host = TreeFixture(parts: true);
            var group = World.Find<Clear_tree_manager>()!;
            group.Glow_trees_in_area();
            Assert.NotNull(group.new_material);
            // Only the last of the six parts is active, so the search includes inactive objects
            // and the five hidden parts must carry the new material as well.
            Assert.All(group.trees[0].Trees_Parts, part => Assert.Same(group.new_material, part!.GetInChildren<MeshShape>(true)!.material));
        },
        ["a group whose trees have no shapes glows without an error"] = () =>
        {
            using var host = TreeFixture(parts: false);
            var group = World.Find<Clear_tree_manager>()!;
            group.Glow_trees_in_area();
            host.RunFrames(10);
            Assert.True(group.is_glow_started);
            // With no shape there is nothing to take a material from, yet the glow still counts as
            // started.
            Assert.Null(group.new_material);
        },
        ["a tree with fewer parts than its strength still falls"] = () =>
        {
            // Two parts against a strength of 5: the blows pass through strengths that have no
            // part of their own. Five blows must still bring the tree to 0, with its first part
            // left showing.
            using var host = TreeFixture(parts: true, partCount: 2);
            var tree = World.Find<Tree_Controller>()!;
            // The tree has no log template, so no chopping player is needed.
            for (int i = 0; i < 5; i++) tree.ChopTree(null!);
            Assert.Equal(0, tree.State);
            Assert.True(tree.Trees_Parts[0]!.ActiveSelf);
        },
        ["the level label stays where it was made"] = () =>
        {
            using var park = new RvParkWorld();
            var tree = LoadedScene.Object("Woods_SouthEast_Tree_4", "the park").Get<Tree_Controller>()!;
            tree.show_UI_tree_is_above_chopper_level();
            park.Host.Step();
            // Noted one frame after the label appears, then compared after two seconds. Equality
            // is exact, so even a slow drift fails.
            var at = tree.lvl_text!.Transform.Position;
            park.Host.RunSeconds(2f);
            Assert.Equal(at, tree.lvl_text!.Transform.Position);
        },
        ["an axe list with no further price sells nothing"] = () =>
        {
            using var park = new RvParkWorld(stored: s => s.SetInt("Pref_Weapon_lvl", 3));
            var stand = World.Find<WeaponUpgradeController>()!;
            park.PlayerAt(stand.Transform.Position);
            park.Host.RunSeconds(0.5f);
            Assert.False(stand.UpgradeUi!.ActiveSelf);
            // Called directly although the panel stayed closed, because the purchase itself must
            // refuse too. The 50 wood is the starting amount, so nothing was spent.
            stand.upgrade_weapon();
            Assert.Equal(50, GameManager.Coins_Wood);
            Assert.Equal(0, PlayerController.Prefs_Chopper_level);
        },
        ["only the player ends the guide to the axe stand"] = () =>
        {
            using var park = new RvParkWorld();
            var stand = World.Find<WeaponUpgradeController>()!;
            // The guide is marked as running by hand. A collider tagged Helper at the stand must
            // leave it so, and the player at the same spot must end it.
            stand.is_upgrade_started = true;
            var helper = park.Host.Scene!.Create("PassingHelper");
            helper.Tag = "Helper";
            helper.Add(new BoxCollider { size = Vector3.One });
            helper.Transform.Position = stand.Transform.Position;
            park.Host.RunSeconds(0.3f);
            Assert.True(stand.is_upgrade_started);
            park.PlayerAt(stand.Transform.Position);
            park.Host.RunSeconds(0.3f);
            Assert.False(stand.is_upgrade_started);
        },
        ["too little wood shows its message and then the banner it covered"] = () => ShortageOver(shownBefore: true),
        ["too little wood shows its message and then hides the banner it found hidden"] = () => ShortageOver(shownBefore: false),
        ["an upgrade pad with no helper never completes"] = () => HelperPadStaysIdle(pad => pad.Room_Helper_1 = null),
        ["an upgrade pad with a price of 0 never completes"] = () => HelperPadStaysIdle(pad => pad.price = 0f),
        ["a helper type without prices is refused without an error"] = () =>
        {
            // 42 is cast to the enum without being one of its named members. The park is kept open
            // because its log is read afterwards.
            var park = HelperPadStaysIdle(pad => pad.Helper_Type = (HelperType)42, dispose: false);
            using (park) Assert.True(park.Host.Log.Contains("nothing to upgrade"));
        },
        ["a helper upgrade paid just before quitting is kept"] = () =>
        {
            // Both parks share this store, so whatever the second one knows must have been saved
            // by the first.
            var store = HiredStore();
            using (var park = new RvParkWorld(store))
            {
                var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
                park.Host.RunSeconds(0.5f);
                park.PlayerAt(pad.Transform.Position);
                park.Host.RunUntil(() => GameManager.TotalStars == 1, 8f, "the upgrade is paid");
                // Makes sure the park closes in the middle of the tour. If the tour were already
                // over, the test would no longer cover an early quit.
                Assert.True(pad.showingUpgrade, "the game is quit during the upgrade's tour");
            }
            using var again = new RvParkWorld(store);
            again.Host.RunSeconds(0.5f);
            var restored = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
            // After the restart the pad must stand at level 2 with 250 as its price, so the
            // payment counted and the next one starts afresh.
            Assert.Equal(2, restored.current_Level);
            Assert.Equal(250f, restored.Price_Prefs);
        },
        ["a stored speed far past the top level counts as the top level"] = () => LevelFromSpeed(9f, expected: 3, padOffered: false),
        ["a stored speed below the start counts as the first level"] = () => LevelFromSpeed(0.5f, expected: 1, padOffered: true),
    };

    public static TheoryData<string> EveryCase() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(EveryCase))]
    public void Mended(string fault) => Cases[fault]();

    // ---- fixtures ----

    /// <summary>A tree group of one tree whose strength parts are shapes, or empty objects, with one part shown.</summary>
    static HeadlessHost TreeFixture(bool parts, int partCount = 6)
    {
        var scenes = new SceneRegistry();
        scenes.Register(1, "Grove", scene =>
        {
            var group = scene.Create("Grove");
            var tree = group.CreateChild("Tree");
            var list = new SceneObject?[partCount];
            for (int i = 0; i < partCount; i++)
            {
                var part = tree.CreateChild("Part_" + i);
                // Without parts the objects still exist but hold no shape, which is the case of
                // the group that has nothing to light up.
                if (parts) part.CreateChild("Leaves").Add(new MeshShape { material = new Material(Color.Green) });
                part.SetActive(i == partCount - 1);
                list[i] = part;
            }
            // State is 5 whatever partCount is. Six parts match it, with indices 0 to 5, and a
            // smaller count gives the tree with too few parts.
            var controller = tree.Add(new Tree_Controller { State = 5, Trees_Parts = list });
            group.Add(new Clear_tree_manager { trees = [controller] });
        });
        var host = GameHost.Create(scenes).StartWith(h =>
        {
            h.Load(1);
            h.Step();
        });
        return host;
    }

    static void ShortageOver(bool shownBefore)
    {
        using var park = new RvParkWorld(stored: s => s.SetInt("Coins_Wood", 0));
        var banner = World.Find<tutorial_Text_Controller>()!;
        // Only in this variant does the banner carry a text before the shortage, so the two rows
        // differ in what must come back.
        if (shownBefore) banner.Show_Text("Serve the guests");
        park.Host.RunSeconds(0.5f);
        var stand = World.Find<WeaponUpgradeController>()!;

        stand.upgrade_weapon();
        park.Host.RunSeconds(0.5f);
        // Half a second in, the shortage message is up. Two seconds later it must have made way
        // for the earlier text or for a hidden banner.
        Assert.Equal("Not Enough Woods", banner.Text_Mesh!.text);
        park.Host.RunSeconds(2f);

        if (shownBefore)
        {
            Assert.Equal("Serve the guests", banner.Text_Mesh.text);
            Assert.Equal("Show", banner.Anim!.CurrentStateName);
        }
        else
        {
            Assert.Equal("Hide", banner.Anim!.CurrentStateName);
        }
        Assert.Equal(0, WeaponUpgradeController.StoredWeaponLevel);
    }

    /// <summary>
    /// A park with 5,000 coins, the pad Pad_RV_2 opened and the helper hired, so that the upgrade
    /// pad is there to be used from the start.
    /// </summary>
    static MemoryPreferenceStore HiredStore()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 5000);
        RvParkWorld.StoreOpened(store, "Pad_RV_2");
        store.SetInt(Helper + RvParkWorld.SceneName, 1);
        return store;
    }

    /// <summary>The upgrade pad, broken as the row says and already paid, with the player standing on it for a while.</summary>
    static RvParkWorld HelperPadStaysIdle(Action<Helper_Upgrade_Controller> breakPad, bool dispose = true)
    {
        var park = new RvParkWorld(HiredStore());
        park.Host.RunSeconds(0.5f);
        var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
        // The pad is broken only after the park has run for half a second, so its own set-up has
        // already taken place. Then the remaining price is put to 0, which on a sound pad would
        // mean paid.
        breakPad(pad);
        pad.Price_Prefs = 0f;
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunSeconds(3f);
        Assert.Equal(0, GameManager.TotalStars);
        Assert.False(pad.just_upgraded);
        // The speed is still the starting 1.8, compared to three decimals. Together with the
        // missing star it shows that no upgrade was granted.
        Assert.Equal(1.8f, GameManager.getHelperSpeed(SpeedKey), 3);
        if (dispose) park.Dispose();
        return park;
    }

    /// <summary>
    /// Stores a speed before the park opens and checks the level the pad works out from it. A speed
    /// of 9 must give level 3 with the pad gone, and 0.5 must give level 1 with the pad on offer
    /// and labelled LV.1.
    /// </summary>
    static void LevelFromSpeed(float speed, int expected, bool padOffered)
    {
        var store = HiredStore();
        store.SetFloat(RvParkWorld.SceneName + SpeedKey, speed);
        using var park = new RvParkWorld(store);
        park.Host.RunSeconds(0.5f);
        var pad = RvParkWorld.Object(UpgradePad).Get<Helper_Upgrade_Controller>()!;
        Assert.Equal(expected, pad.current_Level);
        Assert.Equal(padOffered, pad.Owner.ActiveSelf);
        if (padOffered) Assert.Equal("LV." + expected, pad.Level_Text!.text);
    }
}
