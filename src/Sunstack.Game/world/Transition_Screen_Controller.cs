using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The curtain every scene change goes behind. One object survives every scene load: the first curtain
/// to come alive is kept and each later scene's own copy is destroyed at once, its game manager pointed
/// at the survivor. Its first child is the picture that is shown and hidden; <see cref="Anim"/> plays
/// "Close" as it opens again.
/// </summary>
public sealed class Transition_Screen_Controller : Component
{
    public const int HomeSceneIndex = 3;
    const int BootSceneIndex = 0;
    const float ShowBeforeLoad = 0.3f;
    const float WaitBeforeClose = 0.2f;
    const float CloseTime = 1.2f;

    static Transition_Screen_Controller? survivor { get => GameState.Current.curtain; set => GameState.Current.curtain = value; }

    public Animator? Anim;

    RoutineHandle? sequence;

    /// <summary>The curtain that survives scene loads, if one has come alive.</summary>
    public static Transition_Screen_Controller? Current => survivor is { IsAlive: true } s ? s : null;

    /// <summary>True from the curtain being shown for a load until it is hidden again.</summary>
    public bool IsLoading => sequence != null;

    /// <summary>The curtain picture: the first child.</summary>
    public SceneObject? Picture => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;

    // At creation rather than at start: a scene's copy must be gone before anything in that scene shows it.
    protected override void OnCreate()
    {
        if (Current is { } kept && kept != this)
        {
            var own = Picture;
            foreach (var manager in World.FindAll<GameManager>(includeInactive: true))
                if (manager.Transition_Screen == null || manager.Transition_Screen == own) manager.Transition_Screen = kept.Picture;
            World.Destroy(Owner);
            return;
        }
        survivor = this;
        World.KeepAcrossLoads(Owner);
    }

    protected override void OnDestroy()
    {
        if (survivor == this) survivor = null;
    }

    /// <summary>Changes to the stored <see cref="GameManager.Selected_Scene"/> behind the curtain.</summary>
    public void LoadScene() => Load(GameManager.Selected_Scene);

    /// <summary>Changes to the given scene behind the curtain; the trip home passes the home scene.</summary>
    public void LoadScene_go_to_meta(int index) => Load(index);

    void Load(int index)
    {
        // A double tap or a second gate would start a second load over the first: the first one wins.
        if (sequence != null)
        {
            Log.Info($"Curtain: a load is under way; the load of scene {index} is ignored.");
            return;
        }
        sequence = StartRoutine(LoadSequence(PlayableScene(index)));
    }

    /// <summary>
    /// The scene to load for a stored index: a game scene as it stands, anything else (a damaged or
    /// foreign value, or the boot scene, which would boot again for ever) the home scene.
    /// </summary>
    public static int PlayableScene(int index)
    {
        var scenes = Sunstack.Engine.Engine.Current?.SceneRegistry;
        if (index != BootSceneIndex && scenes != null && scenes.Contains(index)) return index;
        Log.Warning($"Scene {index} is not a game scene; loading home ({HomeSceneIndex}) instead.");
        return HomeSceneIndex;
    }

    IEnumerator LoadSequence(int index)
    {
        Picture?.SetActive(true);
        yield return Wait.Seconds(ShowBeforeLoad);
        var load = World.LoadSceneAsync(index);
        while (!load.IsDone) yield return null;
        yield return Wait.Seconds(WaitBeforeClose);
        (Anim ?? Picture?.GetInChildren<Animator>())?.SetTrigger("Close");
        yield return Wait.Seconds(CloseTime);
        Picture?.SetActive(false);
        sequence = null;
    }
}
