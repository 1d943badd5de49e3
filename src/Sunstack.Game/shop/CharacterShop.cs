namespace Sunstack.Game;

/// <summary>
/// The character shop panel: a list of characters to preview, buy with gold and select. The selection
/// is stored as "CharacterIndex" and is what the avatar wears; the shop dresses the avatar at once.
/// </summary>
public class CharacterShop : Component
{
    public const string SelectedKey = "CharacterIndex";

    public List<CharacterShopItem> characters = new();
    public CharactersRender? charactersRender;
    public SceneObject? SelectButton;
    public SceneObject? LockedButton;
    public SceneObject? SelectedButton;
    public SceneObject? buyCash;
    public SceneObject? buyNoCash;
    public SceneObject? unlockStatusObj;
    public Text? characterName;
    public Text? unlockAtStatus;
    public List<Text> cashAmount = new();
    public int previewIndex;
    /// <summary>The stick the shop holds still while it is open, so the keys do not walk the avatar behind it.</summary>
    public Joystick? joystick;

    /// <summary>
    /// The stored selection; a stored index with no character model (a damaged or older save) reads as
    /// character 0, the one every player owns.
    /// </summary>
    public static int selectedCharacter
    {
        get
        {
            int stored = Prefs.GetInt(SelectedKey, 0);
            return stored > 0 && World.LoadResource(CharacterShopItem.ModelPath(stored)) != null ? stored : 0;
        }
        set => Prefs.SetInt(SelectedKey, value);
    }

    /// <summary>Characters 0 and 1 belong to every player; the others once bought.</summary>
    public static bool IsOwned(int index) => index is 0 or 1 || Prefs.GetInt(CharacterShopItem.PrefKey(index), 0) == 1;

    bool holdingStick;

    protected override void OnEnable()
    {
        charactersRender?.Owner.SetActive(true);
        if (joystick is { IsAlive: true } && joystick.Owner.ActiveSelf)
        {
            joystick.ResetInput();
            joystick.Owner.SetActive(false);
            holdingStick = true;
        }
        init();
    }

    protected override void OnDisable()
    {
        if (charactersRender is { IsAlive: true }) charactersRender.Owner.SetActive(false);
        // Only the stick the shop took is given back; a camera tour gives its own back when it ends.
        if (holdingStick && joystick is { IsAlive: true } && World.Find<Camera_Follow>() is not { Follow_Player: false })
            joystick.Owner.SetActive(true);
        holdingStick = false;
    }

    public void init()
    {
        int selected = selectedCharacter;
        charactersRender?.ShowOnly(selected);
        if (characterName != null) characterName.text = Item(selected)?.characterName ?? "";
        previewIndex = selected;
        SetActive(SelectedButton, true);
        SetActive(LockedButton, false);
        SetActive(SelectButton, false);
        SetActive(unlockStatusObj, false);
    }

    public void preview(int index)
    {
        var item = Item(index);
        if (item == null) return;
        int selected = selectedCharacter;
        bool owned = item.isUnlocked;
        SetActive(SelectedButton, index == selected);
        SetActive(LockedButton, index != selected && !owned);
        SetActive(SelectButton, index != selected && owned);

        bool affordable = GameManager.Coins_Gold >= item.price;
        SetActive(buyCash, affordable);
        SetActive(buyNoCash, !affordable);
        string price = Utils.GetDenomination(item.price);
        foreach (var label in cashAmount) label.text = price;

        var previous = Item(previewIndex);
        if (previous != null && previous != item) SetActive(previous.previewObj, false);
        charactersRender?.Show(previewIndex, false);
        charactersRender?.Show(index, true);
        charactersRender?.PlayIdle(index);

        if (characterName != null) characterName.text = item.characterName;
        if (unlockAtStatus != null) unlockAtStatus.text = item.unlockAtStatus;
        SetActive(unlockStatusObj, !string.IsNullOrEmpty(item.unlockAtStatus) && !owned);

        charactersRender?.cloudParticles?.Play();
        previewIndex = index;
    }

    /// <summary>
    /// Buys the previewed character: only one not owned yet, and only when the gold covers its price, so
    /// gold never goes below 0. A bought character is selected at once.
    /// </summary>
    public void buy()
    {
        var item = Item(previewIndex);
        if (item == null || item.isUnlocked || item.price < 0 || GameManager.Coins_Gold < item.price) return;
        GameManager.Coins_Gold -= item.price;
        select();
    }

    public void select()
    {
        var item = Item(previewIndex);
        if (item == null) return;
        var old = Item(selectedCharacter);
        if (old != null)
        {
            SetActive(old.previewObj, false);
            SetActive(old.selectedObj, false);
        }
        Prefs.SetInt(item.PREF_KEY, 1);
        SetActive(item.selectedObj, true);
        SetActive(item.unlockedObj, true);
        SetActive(item.lockedObj, false);
        SetActive(item.previewObj, false);
        if (old != null) charactersRender?.Show(old.characterIndex, false);
        charactersRender?.Show(previewIndex, true);
        charactersRender?.cloudParticles?.Play();
        // The avatar sees the new selection on its next frame and changes clothes then.
        selectedCharacter = previewIndex;
        init();
    }

    public void close() => Owner.SetActive(false);

    public void open() => Owner.SetActive(true);

    CharacterShopItem? Item(int index) => characters.Find(c => c != null && c.characterIndex == index);

    static void SetActive(SceneObject? o, bool active)
    {
        if (o is { IsAlive: true }) o.SetActive(active);
    }
}
