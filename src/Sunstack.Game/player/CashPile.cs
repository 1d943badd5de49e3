using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The bills at a station. Guests pay into it, the player collects from it; its bill count and total
/// value are stored per scene and pile, and the bills are laid out again when the scene loads.
/// </summary>
public sealed class CashPile : Component
{
    const float ChangedSlotScale = 1.3f;
    const int ScaledPaySceneIndex = 3;
    const int ScaledPayFactor = 28;

    public int cashPileID;
    public Template? Cash_prefab;
    public List<MoneyCollectEffect> money = new();
    public List<Transform> stackPos = new();
    public bool isChangeSize = true;
    public int moneyCount;
    public string keyAmount = "";
    public string keyValue = "";

    /// <summary>Bills on the pile, stored under the active scene's name + "CP_Amt" + the pile number.</summary>
    public int cashAmount
    {
        get => StoredRange.Balance(Prefs.GetInt(keyAmount, 0));
        set => Prefs.SetInt(keyAmount, StoredRange.Balance(value));
    }

    /// <summary>Coins of those bills, stored under the active scene's name + "CP_Val" + the pile number.</summary>
    public int cashValue
    {
        get => StoredRange.Balance(Prefs.GetInt(keyValue, 0));
        set => Prefs.SetInt(keyValue, StoredRange.Balance(value));
    }

    // The keys exist from the moment the pile is alive, so a payment can never land under an empty key.
    protected override void OnCreate()
    {
        string id = cashPileID.ToString(CultureInfo.InvariantCulture);
        keyAmount = World.ActiveSceneName + "CP_Amt" + id;
        keyValue = World.ActiveSceneName + "CP_Val" + id;
    }

    protected override void OnStart()
    {
        RestoreBills();
        if (isChangeSize)
            foreach (var slot in stackPos)
                if (slot != null) slot.LocalScale = new Vector3(ChangedSlotScale);
    }

    /// <summary>A served guest pays: one bill per level of its room in the rooms area, otherwise one bill.</summary>
    public void collectCashFromAi(Ai_Controller ai, Area shipArea, Ai_Pay_Task ai_Pay_Task)
    {
        if (shipArea != Area.Rooms)
        {
            instantiateCash(ai, shipArea, ai_Pay_Task);
            return;
        }
        int bills = RoomLevelOf(ai);
        for (int i = 0; i < bills; i++)
            instantiateCash(ai, Area.Rooms, ai_Pay_Task);
    }

    /// <summary>One bill from the guest onto the first free slot; a full pile or an area without coins takes nothing.</summary>
    public void instantiateCash(Ai_Controller ai, Area shipArea, Ai_Pay_Task ai_Pay_Task)
    {
        if (!TryGetBillValue(shipArea, ai_Pay_Task, RoomLevelOf(ai), SceneIndex(), out int value))
            return;
        var slot = FirstFreeSlot();
        if (slot == null || Cash_prefab == null)
            return;

        var from = ai != null ? ai.Transform : slot;
        var billObject = World.Spawn(Cash_prefab, from.Position, from.Rotation, slot);
        billObject.Transform.LocalScale = Vector3.One;
        var bill = BillOf(billObject);
        if (bill == null)
        {
            World.Destroy(billObject);
            return;
        }

        cashAmount += 1;
        cashValue += value;
        bill.coinValue = value;
        bill.setTarget(slot);
        bill.cashPile = this;
        money.Add(bill);
    }

    /// <summary>
    /// Coins one bill is worth: the area's row entry for the task (or its default), raised by the room
    /// level for rooms payments and by 28 in scene index 3. False when the area has no row.
    /// </summary>
    internal static bool TryGetBillValue(Area shipArea, Ai_Pay_Task task, int roomLevel, int sceneIndex, out int coins)
    {
        if (!Utils.TryGetCoinsPerTask(shipArea, task, out coins))
            return false;
        if (shipArea == Area.Rooms && Utils.coinsPerTaskPerArea.TryGetValue(Area.Rooms, out var row) && row.ContainsKey(task))
            coins = (int)Math.Round(coins * RoomLevelFactor(task, roomLevel), MidpointRounding.ToEven);
        if (sceneIndex == ScaledPaySceneIndex)
            coins *= ScaledPayFactor;
        return true;
    }

    static double RoomLevelFactor(Ai_Pay_Task task, int roomLevel) => (task, roomLevel) switch
    {
        (Ai_Pay_Task.KeyProvided, 2) => 1.5,
        (Ai_Pay_Task.KeyProvided, 3) => 1.6,
        (Ai_Pay_Task.RoomUsed, 2 or 3) => 3.0,
        _ => 1.0,
    };

    void RestoreBills()
    {
        int stored = cashAmount;
        if (stored <= 0 || Cash_prefab == null)
            return;
        int perBill = (int)Math.Floor(cashValue / (double)stored);
        // Bills beyond the slots stay in the store at the same average value and are laid out on a
        // later load, once collecting has made room.
        int shown = Math.Min(stored, stackPos.Count);
        for (int i = 0; i < shown; i++)
        {
            var slot = stackPos[i];
            if (slot == null) continue;
            var billObject = World.Spawn(Cash_prefab, slot.Position, slot.Rotation, slot);
            billObject.Transform.LocalPosition = Vector3.Zero;
            billObject.Transform.LocalScale = Vector3.One;
            billObject.Transform.LocalRotation = Quaternion.Identity;
            var bill = BillOf(billObject);
            if (bill == null)
            {
                World.Destroy(billObject);
                continue;
            }
            bill.cashPile = this;
            bill.coinValue = perBill;
            bill.is_reachedtoposition = true;
            money.Add(bill);
        }
    }

    Transform? FirstFreeSlot()
    {
        foreach (var slot in stackPos)
            if (slot != null && slot.ChildCount == 0) return slot;
        return null;
    }

    static MoneyCollectEffect? BillOf(SceneObject billObject) =>
        billObject.Get<MoneyCollectEffect>() ?? billObject.GetInChildren<MoneyCollectEffect>(includeInactive: true);

    static int RoomLevelOf(Ai_Controller ai) => ai != null && ai.roomParent is { IsAlive: true } room ? room.level : 1;

    static int SceneIndex() => World.Find<GameManager>()?.SCENE_INDEX ?? 0;
}
