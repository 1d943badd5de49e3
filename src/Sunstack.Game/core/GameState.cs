namespace Sunstack.Game;

/// <summary>
/// What the game shares through statics, kept with the running engine: the statics keep their names and
/// read and write through here, so two engines (tests side by side, a benchmark beside a test) never
/// share a flag, a listener or the surviving curtain. What a new scene must start without is cleared by
/// <see cref="GameStatics.Reset"/>; the rest lasts as long as the engine.
/// </summary>
internal sealed class GameState
{
    static readonly EngineLocal<GameState> local = new(static () => new GameState());

    /// <summary>The state of the engine running on this thread.</summary>
    public static GameState Current => local.Value;

    // The game manager's.
    public GameManager? instance;
    public GameManager.PlayerProgressEventHandler? StartingPlayerProgress;
    public bool isCashFlowing;
    public bool isWoodFlowing;
    public Transform? cashTargetPos;
    public int SHIP_INDEX;

    // The vibration wave of a chore being cleaned.
    public bool isHapticWaveActive;
    public float gap;

    // The home story's hold on the purchase screen and the player.
    public bool dontClose_purchaseUI;
    public bool DoNotUpdatePlayerController;

    public readonly Dictionary<string, Color> SpriteColours = new();

    /// <summary>The curtain kept across scene loads.</summary>
    public Transition_Screen_Controller? curtain;

    // The option cards of a room upgrade.
    public UpgradeOptionUImanager.ItemPurchaseEventHandler? cardHideShowenObject;
    public UpgradeOptionUImanager.ItemPurchaseEventHandler? cardItemPurchased;
    public UpgradeOptionUImanager.ItemPurchaseEventHandler? cardItemShow;

    // The room upgrade.
    public UpgradeRoom.Upgrade_UI_event? ungrade_start_event;
    public UpgradeRoom.Upgrade_UI_event? ungrade_end_event;

    public MissionManager.OnMissionCompletionHandler? OnMissionCompletion;

    // The home purchase screen.
    public metaScreenController.ItemPurchaseEventHandler? screenItemPurchased;
    public metaScreenController.ItemPurchaseEventHandler? screenItemShow;
    public metaScreenController.ItemPurchaseEventHandler? screenHideShowenObject;

    // The home objects.
    public unlock_meta_objects.ObjectUnlockEventHandler? objectUnlocked;
    public Action<SceneObject>? OnDay_night_GameObjectEnabled;
}
