namespace Sunstack.Game;

/// <summary>
/// One resort on the world map: locked below its star level, then bought once with coins (unless it
/// is free), then selected to travel there behind the curtain.
/// </summary>
public sealed class Map_Area_Controller : Component
{
    const float MarkerDelay = 0.1f;
    const float CardSwapDelay = 0.5f;

    public int RequiredStar_level;
    public int Value;
    public int Scene_Index;
    public string Scene_String = "";
    public SceneObject? Lock_obj;
    public SceneObject? Index_obj;
    public SceneObject? Purchase_Ui_Obj;
    public SceneObject? Select_Ui_Obj;
    public SceneObject? Player_Gameobject;
    public Animator? Lock_Anim;
    public SceneObject? Tutorial_Arrow_Obj;
    public Animator? Purchase_UI_Anim;
    public Animator? Select_ui_Anim;

    public bool is_Available;
    public bool is_Unlocked;
    public bool is_selected;
    public Map_Controller? map_Controller;
    public Audio_Manager? audio_Manager;

    /// <summary>The area's own bought flag: each resort keeps its own, named by its build index.</summary>
    public string UnlockedKey => "Is_Unlocked_Prefs_scene_" + Scene_Index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        map_Controller ??= GetInParent<Map_Controller>();
        Purchase_Ui_Obj?.SetActive(false);
        Select_Ui_Obj?.SetActive(false);
        if (Player_Gameobject != null) CallLater(nameof(enableplayerobj), MarkerDelay);
        // The resort the player stands in is theirs, whatever its star level or bought flag says.
        bool here = World.ActiveScene?.BuildIndex == Scene_Index;
        is_Unlocked = here || RequiredStar_level == 0 || Prefs.GetInt(UnlockedKey, 0) == 1;
        is_Available = here || GameManager.Star_Level >= RequiredStar_level;
        if (is_Available && Lock_obj != null)
        {
            Lock_obj.SetActive(false);
            Index_obj?.SetActive(true);
        }
    }

    protected override void OnDisable() => CancelCallLater(nameof(enableplayerobj));

    /// <summary>The player's marker shows on the area of the resort the player is in.</summary>
    public void enableplayerobj()
    {
        audio_Manager ??= World.Find<Audio_Manager>();
        Player_Gameobject?.SetActive(false);
        if (is_selected) Player_Gameobject?.SetActive(true);
    }

    protected override void Update()
    {
        if (!is_Available && GameManager.Star_Level >= RequiredStar_level) is_Available = true;
    }

    /// <summary>The area was tapped: a locked one shakes its lock, an open one shows its select card, a buyable one its purchase card.</summary>
    public void Tapped()
    {
        audio_Manager ??= World.Find<Audio_Manager>();
        audio_Manager?.PlayHaptic();
        if (!is_Available)
        {
            Lock_Anim?.SetTrigger("Vibrate");
            return;
        }
        ShowCard(is_Unlocked ? Select_Ui_Obj : Purchase_Ui_Obj);
    }

    void ShowCard(SceneObject? card)
    {
        if (card == null || card.ActiveSelf) return;
        if (map_Controller != null)
        {
            // Only the cards on show play out; a trigger left on a hidden card would hide it as it next shows.
            foreach (var a in map_Controller.Selected_Canvas_obj_Anim.Concat(map_Controller.Purchase_Canvas_obj_Anim))
                if (a != null && a.Owner.ActiveInHierarchy) a.SetTrigger("Disappear");
        }
        CallLater(nameof(Disableallthecanvas), CardSwapDelay);
        card.SetActive(true);
    }

    /// <summary>Every other area's cards go, once they have played their way out.</summary>
    public void Disableallthecanvas()
    {
        if (map_Controller == null) return;
        foreach (var card in map_Controller.Seleceted_Canvas_Obj_Scene)
            if (card != null && card != Select_Ui_Obj) card.SetActive(false);
        foreach (var card in map_Controller.Purchase_Canvas_Obj_Scene)
            if (card != null && card != Purchase_Ui_Obj) card.SetActive(false);
    }

    /// <summary>Buys the area with coins and travels there; with too few coins nothing happens.</summary>
    public void PurchaseWithCoin()
    {
        if (GameManager.Coins < Value) return;
        GameManager.Coins -= Value;
        Purchase_Ui_Obj?.SetActive(false);
        Prefs.SetInt(UnlockedKey, 1);
        is_Unlocked = true;
        SelectScene();
    }

    /// <summary>Travels to the area's resort, or closes the map when the player is there already.</summary>
    public void SelectScene()
    {
        Select_Ui_Obj?.SetActive(false);
        if (World.ActiveSceneName == Scene_String)
        {
            GameManager.instance?.Close_Map();
            return;
        }
        GameManager.Selected_Scene = Scene_Index;
        Transition_Screen_Controller.Current?.LoadScene();
    }
}
