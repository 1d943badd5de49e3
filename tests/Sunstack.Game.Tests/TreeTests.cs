/*
 * Checks trees, groves and the axe stand: chopping, the wood or gold it yields, the saved records,
 * the pads that wait for a cleared grove, and the axe upgrade. Most tests play in the real resort
 * scenes, where the player is put beside a tree or stand and the host runs until a state is
 * reached. KeyFixture and TreeFixture build bare scenes instead, where stored keys or missing
 * parts can be tried alone. Restarts are played by opening a second world on the same preference
 * store, and the Edges table holds small cases run by one theory.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The resorts' trees, groves and axe stand, chopped by the player in the real scenes.</summary>
public class TreeTests
{
    /// <summary>
    /// An upper limit for each wait, not the time a tree takes; RunUntil stops as soon as its
    /// condition holds.
    /// </summary>
    const float ChopSeconds = 25f;

    static Tree_Controller TreeNamed(string name) => LoadedScene.Object(name, "the resort").Get<Tree_Controller>()!;

    /// <summary>The player stands still beside the tree, on the side away from <paramref name="awayFrom"/>, until it is down.</summary>
    static void ChopDown(HeadlessHost host, Tree_Controller tree, Vector3 awayFrom)
    {
        var out_ = tree.Transform.Position - awayFrom;
        out_.Y = 0;
        // The difference is flattened so that the player stays at the tree's height. A tree
        // standing on awayFrom itself has no direction, and normalizing a zero vector gives NaN,
        // so the X axis is used within 0.01 of it. A tree 3 east of the centre gets the player at
        // 4.1 east.
        var side = out_.LengthSquared() > 1e-4f ? Vector3.Normalize(out_) : Vector3.UnitX;
        World.Find<PlayerController>()!.Transform.Position = tree.Transform.Position + side * 1.1f;
        host.RunUntil(() => tree.State == 0, ChopSeconds, tree.Name + " is felled");
    }

    [Fact]
    public void A_free_tree_shrinks_a_part_per_chop_gives_a_log_of_wood_each_time_and_is_gone_for_good_after_the_fifth()
    {
        var store = new MemoryPreferenceStore();
        const string name = "Woods_SouthEast_Tree_0";
        using (var park = new RvParkWorld(store))
        {
            var tree = TreeNamed(name);
            int wood = GameManager.Coins_Wood;
            park.PlayerAt(tree.Transform.Position + new Vector3(-1.1f, 0, 0));
            // State starts at 5 and drops by one per chop, and it is also the index of the part on
            // show. After two chops part 3 of the six is the visible one, and index 0 is the
            // stump.
            park.Host.RunUntil(() => tree.State == 3, ChopSeconds, "two chops land");
            Assert.Equal([false, false, false, true, false, false], tree.Trees_Parts.Select(p => p!.ActiveSelf));

            park.Host.RunUntil(() => tree.State == 0, ChopSeconds, "the tree is felled");
            // A log is credited some time after its chop, so the total is read after a pause.
            // Reading it at once could miss the fifth.
            park.Host.RunSeconds(1.5f);
            Assert.Equal(wood + 5, GameManager.Coins_Wood);
            Assert.True(tree.Trees_Parts[0]!.ActiveSelf, "the stump is left");
            Assert.All(tree.Owner.Components.OfType<Collider>(), c => Assert.False(c.Enabled));
            // The record is compared as text, so field names, their spelling and their order
            // belong to the save format. A renamed field would no longer match records already
            // stored.
            Assert.Equal("""{"treeState":0,"TreeStrenghtLevel":0,"isCut":true,"isRegenerating":false}""",
                store.GetString(RvParkWorld.SceneName + "/Woods_SouthEast/" + name, ""));
        }

        // A second world on the same store stands for a restart. The stump that stayed in the
        // first session is not shown now, because the whole tree object is switched off.
        using var again = new RvParkWorld(store);
        Assert.False(TreeNamed(name).Owner.ActiveSelf, "a felled tree is gone after a restart");
        Assert.True(TreeNamed("Woods_SouthEast_Tree_1").Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(50)]
    // The exact price buys it too.
    [InlineData(15)]
    public void A_gold_tree_above_the_axe_shows_its_level_until_the_axe_is_bought_with_wood_then_its_logs_are_gold(int wood)
    {
        using var park = new RvParkWorld(stored: s => s.SetInt("Coins_Wood", wood));
        var tree = TreeNamed("Woods_SouthEast_Tree_4");
        Assert.True(tree.is_gold);
        var beside = tree.Transform.Position + new Vector3(0, 0, 1.1f);

        park.PlayerAt(beside);
        park.Host.RunUntil(() => tree.lvl_text != null, 3f, "the level label shows");
        Assert.Equal("1", tree.lvl_text!.Get<Tree_level_Text>()!.LevelText!.text);
        park.Host.RunSeconds(2f);
        // The tree asks for level 1 and the chopper is still at 0, so two seconds beside it must
        // leave all five strengths.
        Assert.Equal(5, tree.State);

        var stand = World.Find<WeaponUpgradeController>()!;
        park.PlayerAt(stand.Transform.Position);
        park.Host.RunUntil(() => stand.UpgradeUi!.ActiveSelf, 2f, "the axe panel shows");
        Assert.Equal("15", stand.WoodRequiredText!.text);
        stand.UpgradeUi!.GetInChildren<Button>()!.Click();
        // Starting from 15 this leaves exactly 0, which proves that the price check accepts an
        // equal amount.
        Assert.Equal(wood - 15, GameManager.Coins_Wood);
        Assert.Equal(1, PlayerController.Prefs_Chopper_level);
        Assert.Equal(1, WeaponUpgradeController.StoredWeaponLevel);
        // The next axe mission aims one level higher.
        Assert.Equal((2, 2), (WeaponUpgradeController.StoredDesiredLevel, stand.desiredWeaponLevel));
        Assert.False(stand.UpgradeUi.ActiveSelf);

        int gold = GameManager.Coins_Gold;
        park.PlayerAt(beside);
        park.Host.RunUntil(() => tree.State == 0, ChopSeconds, "the gold tree is felled");
        park.Host.RunSeconds(1.5f);
        // A gold tree pays one gold per chop, and the wood must stay at what the purchase left.
        Assert.Equal(gold + 5, GameManager.Coins_Gold);
        Assert.Equal(wood - 15, GameManager.Coins_Wood);
    }

    /// <summary>
    /// Each row pairs a scene with a pad there that costs both coins and wood and has a grove to
    /// clear first.
    /// </summary>
    public static TheoryData<int, string> WoodPads() => new()
    {
        { RvParkScene.BuildIndex, "Pad_SeaFood_Lobster" },
        { SnowResortScene.BuildIndex, "Pad_Ski_Slope" },
    };

    [Theory]
    [MemberData(nameof(WoodPads))]
    public void The_grove_in_front_of_a_wood_pad_chopped_down_lets_the_pad_take_coins_and_wood_and_open_its_area(int scene, string padName)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 5000);
        using var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources());
        host.Load(scene);
        host.Step();
        var pad = LoadedScene.Object(padName, "the resort").Get<Unlock_Area_With_Woods>()!;
        // The pad is switched on by hand, so the test does not depend on how far the resort has
        // been unlocked.
        pad.Owner.SetActive(true);
        var grove = pad.clear_Tree_Manager!;
        var player = World.Find<PlayerController>()!;

        player.Transform.Position = pad.Transform.Position;
        host.RunSeconds(3f);
        // Price_Prefs holds what is still owed. Three seconds on the pad with the grove standing
        // must leave it at the full price and take no coins.
        Assert.Equal(pad.price, pad.Price_Prefs);
        Assert.Equal(5000, GameManager.Coins);

        foreach (var tree in grove.trees) ChopDown(host, tree, grove.Transform.Position);
        // The last logs count half a second after their chop.
        host.RunSeconds(1f);
        Assert.True(grove.is_all_tree_cut_down, "the felled grove is cleared though it never glowed");
        Assert.False(grove.is_glow_started);
        // The key holds the scene name and the path from the root, so moving or renaming the grove
        // object makes it lose its stored state.
        Assert.Equal(1, store.GetInt("Pref_is_all_tree_cut_down" + World.ActiveSceneName + "/Root/" + grove.Name, 0));

        // Read only after the last logs have counted; otherwise their late arrival would upset the
        // subtraction checked below.
        int wood = GameManager.Coins_Wood;
        player.Transform.Position = pad.Transform.Position;
        host.RunUntil(() => pad.is_Unlocked, 10f, "the pad is paid");
        // Switched on; the park's lobster corner also waits for its restaurant, which this test leaves shut.
        Assert.True(pad.Unlockable_Obj!.ActiveSelf);
        Assert.Equal(5000 - (int)pad.price, GameManager.Coins);
        Assert.Equal(wood - (int)pad.price_woods, GameManager.Coins_Wood);
    }

    // ---- stored keys ----

    /// <summary>Scenes 1 and 2 each hold a tree "Tree" under a group "Grove"; scene 3 two groups under one parent.</summary>
    static HeadlessHost KeyFixture(IPreferenceStore store)
    {
        var scenes = new SceneRegistry();
        void Grove(EngineScene scene, SceneObject? parent, string name)
        {
            var group = scene.Create(name, parent);
            // The tree has neither parts nor a log template, just its strength of 5, so nothing
            // but the stored record can tell the scenes apart.
            var tree = group.CreateChild("Tree").Add(new Tree_Controller { State = 5 });
            group.Add(new Clear_tree_manager { trees = [tree] });
        }
        // Beach and Hills differ in the scene name alone, and the Park groups in the group name
        // alone. A key that left out either one would make two trees share a record.
        scenes.Register(1, "Beach", s => Grove(s, null, "Grove"));
        scenes.Register(2, "Hills", s => Grove(s, null, "Grove"));
        scenes.Register(3, "Park", s =>
        {
            var parent = s.Create("Trees");
            Grove(s, parent, "GroupA");
            Grove(s, parent, "GroupB");
        });
        return GameHost.Create(scenes, store);
    }

    [Fact]
    public void Same_named_trees_of_two_scenes_and_two_groups_under_one_parent_keep_records_of_their_own()
    {
        var store = new MemoryPreferenceStore();
        using (var host = KeyFixture(store))
        {
            host.Load(1);
            host.Step();
            // ChopCompleteOff fells the tree without a player, and the frames after it give the
            // group time to notice and save.
            World.Find<Tree_Controller>()!.ChopCompleteOff();
            host.RunFrames(2);
            Assert.True(World.Find<Clear_tree_manager>()!.is_all_tree_cut_down);

            host.Load(2);
            host.RunFrames(2);
            // Same group and tree name as in the scene just cleared, so a shared key would show
            // here as a felled tree.
            Assert.Equal(5, World.Find<Tree_Controller>()!.State);
            Assert.False(World.Find<Clear_tree_manager>()!.is_all_tree_cut_down);

            host.Load(3);
            host.Step();
            World.FindAll<Clear_tree_manager>().Single(g => g.Name == "GroupA").trees[0].ChopCompleteOff();
            host.RunFrames(2);
        }

        using var again = KeyFixture(store);
        again.Load(3);
        again.RunFrames(2);
        // Inactive groups are included, so a cleared group is found even if it has been switched
        // off.
        var groups = World.FindAll<Clear_tree_manager>(includeInactive: true).ToDictionary(g => g.Name);
        Assert.True(groups["GroupA"].is_all_tree_cut_down);
        Assert.False(groups["GroupB"].is_all_tree_cut_down);
        Assert.Equal(5, groups["GroupB"].trees[0].State);
        again.Load(1);
        again.Step();
        // After the reload the felled tree is inactive, and the lookup then finds no tree in the
        // scene.
        Assert.Null(World.Find<Tree_Controller>());
    }

    // ---- where the trees and the axe stand once went wrong, one row each ----

    static readonly Dictionary<string, Action> Edges = new()
    {
        ["the glow reaches the parts a tree is not showing"] = () =>
        {
            // The host is held just to be disposed at the end; World looks objects up in the scene
            // that is loaded.
            using var host = TreeFixture(parts: true);
            var group = World.Find<Clear_tree_manager>()!;
            group.Glow_trees_in_area();
            Assert.NotNull(group.new_material);
            // Five of the six parts are hidden, so the lookup must include inactive children.
            // Sharing one material lets a later chop reveal a part that already glows.
            Assert.All(group.trees[0].Trees_Parts, part => Assert.Same(group.new_material, part!.GetInChildren<MeshShape>(true)!.material));
        },
        ["a group whose trees have no shapes glows without an error"] = () =>
        {
            using var host = TreeFixture(parts: false);
            var group = World.Find<Clear_tree_manager>()!;
            group.Glow_trees_in_area();
            host.RunFrames(10);
            Assert.True(group.is_glow_started);
            Assert.Null(group.new_material);
        },
        ["a tree with fewer parts than its strength still falls"] = () =>
        {
            // Two parts cover indexes 0 and 1, so strengths 4, 3 and 2 have no part to show. The
            // chops must pass through them without an index error and end on part 0.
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
            // The position is taken after one step and compared exactly two seconds later, so even
            // a slow drift fails.
            var at = tree.lvl_text!.Transform.Position;
            park.Host.RunSeconds(2f);
            Assert.Equal(at, tree.lvl_text!.Transform.Position);
        },
        ["an axe list with no further price sells nothing"] = () =>
        {
            // The stored level equals the number of prices, which is one past the last index, so
            // there is no next price to read.
            using var park = new RvParkWorld(stored: s => s.SetInt("Pref_Weapon_lvl", Scenes.TreeBuilders.AxeWoodPrices.Length));
            var stand = World.Find<WeaponUpgradeController>()!;
            park.PlayerAt(stand.Transform.Position);
            park.Host.RunSeconds(0.5f);
            Assert.False(stand.UpgradeUi!.ActiveSelf);
            stand.upgrade_weapon();
            // 50 is the wood this world starts with, so the direct call to upgrade_weapon spent
            // nothing and left the chopper's level alone.
            Assert.Equal(50, GameManager.Coins_Wood);
            Assert.Equal(0, PlayerController.Prefs_Chopper_level);
            // Its mission finds nothing on offer either.
            int max = 0, progress = 0;
            stand.OnMissionStart(ref max, ref progress);
            Assert.False(stand.is_weapon_upgrade_started);
        },
        ["a damaged tree record is quoted at most 200 characters in the warning and the tree stands"] = () =>
        {
            const string name = "Woods_SouthEast_Tree_0";
            // The number never ends in a closing brace, so the record cannot be read as JSON. Its
            // million digits show whether the warning copies the whole text.
            string record = "{\"treeState\":" + new string('9', 1_000_000);
            using var park = new RvParkWorld(stored: s => s.SetString(RvParkWorld.SceneName + "/Woods_SouthEast/" + name, record));
            var tree = LoadedScene.Object(name, "the park").Get<Tree_Controller>()!;
            var warning = Assert.Single(park.Host.Log.Lines, l => l.Message.StartsWith("No data found for: ", StringComparison.Ordinal)).Message;
            Assert.StartsWith("No data found for: " + record[..200], warning);
            // The prefix has 19 characters, so the limit is 220: the 200 quoted ones and room for
            // one more after the cut.
            Assert.True(warning.Length <= "No data found for: ".Length + 201, $"the warning is {warning.Length} characters long");
            Assert.True(tree.Owner.ActiveSelf);
            Assert.Equal(5, tree.State);
        },
        ["only the player ends the guide to the axe stand"] = () =>
        {
            using var park = new RvParkWorld();
            var stand = World.Find<WeaponUpgradeController>()!;
            // The flag is set by hand in place of a running mission. The helper overlaps the stand
            // first and must leave it set; then the player's arrival clears it.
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
    };

    /// <summary>
    /// The rows carry the names and not the actions, so each case shows up under its own text. A
    /// new entry in Edges becomes a test without any change here.
    /// </summary>
    public static TheoryData<string> EveryEdge() => new(Edges.Keys);

    [Theory]
    [MemberData(nameof(EveryEdge))]
    public void A_grove_and_the_axe_stand_hold_at_their_edges(string edge) => Edges[edge]();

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
                if (parts) part.CreateChild("Leaves").Add(new MeshShape { material = new Material(Color.Green) });
                // The last part is shown, which for six parts is index 5 and matches State 5. With
                // fewer parts the shown index is lower than the strength.
                part.SetActive(i == partCount - 1);
                list[i] = part;
            }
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
        // With no wood at all, even the first axe at 15 is out of reach, so upgrade_weapon has to
        // take its shortage path.
        using var park = new RvParkWorld(stored: s => s.SetInt("Coins_Wood", 0));
        var banner = World.Find<tutorial_Text_Controller>()!;
        if (shownBefore) banner.Show_Text("Serve the guests");
        park.Host.RunSeconds(0.5f);
        var stand = World.Find<WeaponUpgradeController>()!;

        stand.upgrade_weapon();
        park.Host.RunSeconds(0.5f);
        // The message must still be up after 0.5 s and gone after 2.5 s, so a change to how long
        // it stays has to keep within those times.
        Assert.Equal("Not Enough Woods", banner.Text_Mesh!.text);
        park.Host.RunSeconds(2f);

        // The message borrows the one banner, so both its earlier text and its shown state must
        // come back. A banner that was hidden just has to end hidden, and its text is not checked.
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

}
