/*
 * Opens the park or snow resort headless on an in-memory preference store and checks what its pay
 * pads do. The first test pays one pad by standing the player on it, watches barrier, lock and
 * area change, then reopens the resort on the same store to see what was saved. The second
 * compares what each area pad offers with the list on the area it opens. Lookups go through the
 * loaded scene, so a host must be open before any object is asked for.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>Pads of both real resorts: the barrier pads and what each opening lists for the camera tours.</summary>
public class ResortPadTests
{
    /// <summary>
    /// The helpers differ: the park takes the full pad name, while the snow resort takes it without
    /// "Pad_" ("Pad_Toilets" becomes "Toilets") and has its last entry dropped, leaving the pad
    /// under test unpaid.
    /// </summary>
    static void StoreOpenedBefore(string resort, IPreferenceStore store, string pad)
    {
        if (resort == Resorts.Park) RvParkWorld.StoreOpened(store, RvParkWorld.PadsBefore(pad));
        else SnowResortWorld.StoreOpened(store, SnowResortWorld.PadsUpTo(pad["Pad_".Length..])[..^1]);
    }

    [Theory]
    [InlineData(Resorts.Park, "Pad_JetSkis", "JetSkiArea")]
    [InlineData(Resorts.Snow, "Pad_Toilets", "Toilets")]
    public void A_barrier_with_a_padlock_closes_the_area_until_its_pad_is_paid_then_the_lock_opens_and_a_reload_keeps_it_all_away(
        string resort, string padName, string area)
    {
        var store = new MemoryPreferenceStore();
        StoreOpenedBefore(resort, store, padName);
        store.SetInt("Coins", 10000);
        // This host is disposed before the second opens, so only the store carries the payment
        // over.
        using (var host = Resorts.Open(resort, store))
        {
            host.RunUntil(() => LoadedScene.Object(padName, resort).ActiveInHierarchy, 3f, "the pad is offered");
            var pad = LoadedScene.Object(padName, resort).Get<Unlock_Pool>()!;
            var barrier = pad.lockable_obj[0];
            var padLock = pad.lockable_obj[1];
            Assert.True(barrier.ActiveInHierarchy && padLock.ActiveInHierarchy, "the barrier and its lock stand");
            Assert.False(LoadedScene.Object(area, resort).ActiveSelf);

            World.Find<PlayerController>()!.Transform.Position = pad.Transform.Position;
            host.RunUntil(() => pad.is_Unlocked, 10f, "the pad is paid");
            Assert.True(LoadedScene.Object(area, resort).ActiveInHierarchy);
            Assert.False(barrier.ActiveSelf);
            // Checked before the host runs on, because the lock is put away within the next 1.5
            // seconds.
            Assert.True(padLock.ActiveSelf, "the lock is seen opening");
            Assert.True(pad.lock_Anim!.Enabled && pad.lock_Anim.GetBool("Open"));
            host.RunUntil(() => !padLock.ActiveSelf, 1.5f, "the opened lock is put away");
        }
        using (var again = Resorts.Open(resort, store))
        {
            again.RunSeconds(2f);
            var pad = LoadedScene.Object(padName, resort).Get<Unlock_Pool>()!;
            Assert.True(LoadedScene.Object(area, resort).ActiveInHierarchy);
            Assert.All(pad.lockable_obj, o => Assert.False(o.ActiveSelf, o.Name + " stays away"));
        }
    }

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void What_a_pad_opens_lists_the_pads_its_opening_offers(string resort)
    {
        // Past the tutorial, which holds the park's hire pads back from their offering pads while it guides.
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_State", 5);
        using var host = Resorts.Open(resort, store);
        // The pads that open an area; the room, hire and helper pads open nothing of their own.
        var pads = World.FindAll<PayPad>(includeInactive: true).Where(p => Resorts.Opens(p) != null).ToList();
        Assert.NotEmpty(pads);
        foreach (var pad in pads)
        {
            // Next_UnlockableObj may hold objects without a PayPad; those are left out before the
            // comparison.
            var offered = pad.Next_UnlockableObj.Where(o => o.Get<PayPad>() != null).ToList();
            var list = Resorts.Opens(pad)!.Get<UnlockersList>();
            if (offered.Count == 0)
                Assert.True(list == null || list.unlockers.Count == 0, pad.Name + " offers nothing");
            else
            {
                Assert.Equal(offered, list!.unlockers);
                Assert.True(Utils.ContainsUnlockerMats(Resorts.Opens(pad)!));
            }
        }
    }
}
