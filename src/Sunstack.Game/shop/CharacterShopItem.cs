/*
 * Keeps one shop entry's markers in step with the stored selection and ownership, and passes
 * presses to the CharacterShop above it, which does the previewing, buying and selecting. The
 * static key and path helpers are shared with the shop, so both sides read the same saved entry.
 */
using System.Globalization;

namespace Sunstack.Game;

/// <summary>One character of the shop's list: its button, price and markers for selected, locked, owned and previewed.</summary>
public class CharacterShopItem : Component
{
    public int characterIndex;
    public int price;
    public string characterName = "";
    public string unlockAtStatus = "";
    public SceneObject? selectedObj;
    public SceneObject? lockedObj;
    public SceneObject? unlockedObj;
    public SceneObject? previewObj;

    Animator? animator;
    CharacterShop? shop;

    public string PREF_KEY => PrefKey(characterIndex);

    public bool isUnlocked => CharacterShop.IsOwned(characterIndex);

    public static string PrefKey(int index) => "isCharacter_" + index.ToString(CultureInfo.InvariantCulture);

    public static string ModelPath(int index) => "Characters/" + index.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        shop = GetInParent<CharacterShop>();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        // A purchase made elsewhere (or a cleared save) shows at once.
        if (lockedObj != null && lockedObj.ActiveSelf == isUnlocked) Refresh();
    }

    void Refresh()
    {
        bool selected = CharacterShop.selectedCharacter == characterIndex;
        bool owned = isUnlocked;
        selectedObj?.SetActive(selected);
        // The preview marker falls back to the selected character here, just as the shop's init
        // resets its previewIndex.
        previewObj?.SetActive(selected);
        lockedObj?.SetActive(!owned);
        unlockedObj?.SetActive(owned);
    }

    public void onPressed()
    {
        animator?.SetTrigger("Pressed");
        if (shop == null || shop.previewIndex == characterIndex) return;
        // Turned on here because the shop's preview only turns off the marker of the item
        // previewed before. Pressing the item already previewed stops above, after its press
        // animation.
        previewObj?.SetActive(true);
        shop.preview(characterIndex);
    }
}
