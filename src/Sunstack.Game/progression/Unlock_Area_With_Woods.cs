/*
 * Keeps a second remaining price, in wood, beside the coin price of the base pad, and stores it in
 * `Prefs` under the pad's own key. `Hold` works out how much of each currency a step should take,
 * and `Pay` spends those amounts and lowers both remaining prices. The fill image, the labels and
 * the shortage popups all follow from what is left.
 */
namespace Sunstack.Game;

/// <summary>
/// An area pad priced in coins and wood together. Each payment step takes coins and wood separately,
/// at least one of each, so either currency can run out while the other is still paid.
/// </summary>
public sealed class Unlock_Area_With_Woods : AreaUnlockPad, IUnlocker
{
    public float price_woods;
    public int todetuct_wood;
    public Text? priceWood_text;
    public SceneObject? insufficientWood;

    bool treeGroupCleared;

    public float Price_Prefs_Woods
    {
        // With nothing stored yet, the full wood price counts as what is left.
        get => WholePrice(Prefs.GetFloat(PadKey + "_Price_wood", price_woods), price_woods);
        set => Prefs.SetFloat(PadKey + "_Price_wood", value);
    }

    public bool IsUnlockerOpened() => is_Unlocked;

    /// <summary>A tree group whose trees are all down calls this: it reports itself cleared only once glowing, and this pad never lights it.</summary>
    public void OnTreeGroupCleared() => treeGroupCleared = true;

    protected override bool PopsIn => Owner.Get<CanvasGroup>() != null;

    /// <summary>
    /// The pad stays unpaid until both currencies reach zero.
    /// </summary>
    protected override bool HasPriceLeft => Price_Prefs > 0f || Price_Prefs_Woods > 0f;

    protected override bool TreeGateBlocks() => TreesStanding && !treeGroupCleared;

    protected override void TakePopups()
    {
        base.TakePopups();
        insufficientWood = audio_manager?.insuffiecientCashWood;
    }

    // Both labels are set in the scene.
    protected override void FindLabels() { }

    protected override void Hold()
    {
        StopFlow();
        time += Time.DeltaTime;
        // The share comes from what is left, so it shrinks as the price falls and can round down
        // to 0; `Pay` then raises it to 1.
        todetuct = (int)MathF.Floor(Price_Prefs * Time.DeltaTime / Utils.timeToDeduct);
        todetuct_wood = (int)MathF.Floor(Price_Prefs_Woods * Time.DeltaTime / Utils.timeToDeduct);
    }

    protected override void Pay()
    {
        float coinsLeft = Price_Prefs;
        float woodLeft = Price_Prefs_Woods;
        // With 5 left and a share of 8 this takes 5; with a share of 0 it takes 1, so payment
        // still advances. It is also 1 when nothing is left, hence the `coinsLeft > 0f` test
        // below.
        int coinAmount = Math.Max(1, (int)MathF.Floor(MathF.Min(coinsLeft, todetuct)));
        int woodAmount = Math.Max(1, (int)MathF.Floor(MathF.Min(woodLeft, todetuct_wood)));

        if (GameManager.Coins >= coinAmount && coinsLeft > 0f)
        {
            GameManager.Coins -= coinAmount;
            Price_Prefs = coinsLeft - coinAmount;
            GameManager.isCashFlowing = true;
            GameManager.cashTargetPos = Transform;
        }
        else
        {
            GameManager.isCashFlowing = false;
        }

        if (GameManager.Coins_Wood >= woodAmount && woodLeft > 0f)
        {
            GameManager.Coins_Wood -= woodAmount;
            Price_Prefs_Woods = woodLeft - woodAmount;
            GameManager.isWoodFlowing = true;
            GameManager.cashTargetPos = Transform;
        }
        else
        {
            GameManager.isWoodFlowing = false;
        }

        if (fillerImage != null && fillerImage.fillAmount < 1f) ShowFill();

        // A shortage shows only while the other currency is not flowing, and coins are checked
        // first, so one call raises at most one popup.
        if (GameManager.Coins < coinAmount && Price_Prefs > 0f && !GameManager.isWoodFlowing)
            ShowShortage(insufficientCash);
        else if (GameManager.Coins_Wood < woodAmount && Price_Prefs_Woods > 0f && !GameManager.isCashFlowing
                 && insufficientWood is not { IsAlive: true, ActiveSelf: true })
            ShowShortage(insufficientWood);
        SetLabels();
    }

    protected override float FillFor()
    {
        // Each currency fills half the image: 25 of 100 coins and all 40 of 40 wood left give 1 -
        // 0.125 - 0.5 = 0.375. A zero price counts as paid and avoids dividing by zero.
        float coins = price > 0f ? Price_Prefs / (2f * price) : 0f;
        float wood = price_woods > 0f ? Price_Prefs_Woods / (2f * price_woods) : 0f;
        return 1f - coins - wood;
    }

    protected override void SetLabels()
    {
        SetMoney(price_Text, Price_Prefs);
        SetMoney(priceWood_text, Price_Prefs_Woods);
    }

    protected override void HidePopups()
    {
        Hide(insufficientCash);
        Hide(insufficientWood);
    }
}
