/*
 * Guards the engine's frame loop against per-frame heap allocation. One scene mixes idle
 * components, polling routines, repeating calls and touching triggers, runs until warm, and is
 * then measured over 300 frames by the thread's allocation counter. Counters in Waiter prove that
 * the measured work really took place.
 */
using System.Collections;
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class AllocationTests
{
    sealed class Idle : Component
    {
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
        protected internal override void PhysicsStep() { }
    }

    sealed class Waiter : Component
    {
        public bool released = false;
        public int Contacts;
        public int Beats;

        protected internal override void OnStart()
        {
            StartRoutine(WaitForever());
            CallRepeating(nameof(Beat), 0.1f, 0.1f);
        }

        IEnumerator WaitForever()
        {
            // Nothing sets released, so the routine stays waiting and its condition is polled for
            // the whole run.
            yield return Wait.Until(() => released);
        }

        void Beat() => Beats++;

        protected internal override void OnTriggerStay(Collider other) => Contacts++;
    }

    [Fact]
    public void ASteadyFrameOfASceneWithIdleComponentsWaitingRoutinesAndTouchingTriggersAllocatesNothing()
    {
        var waiters = new List<Waiter>();
        using var host = Fixture.Host(s =>
        {
            // Every tenth object is a root and the next nine become its children, giving 30 small
            // trees.
            for (int i = 0; i < 300; i++)
                s.Create($"Idle {i}", i % 10 == 0 ? null : s.Roots[^1]).AddComponent<Idle>();
            for (int i = 0; i < 20; i++)
            {
                // Zones stand 5 apart and are 2 wide, so each touches just its own ball: 20 pairs.
                // Zone and ball both carry a Waiter, hence 40 routines.
                var zone = s.Create($"Zone {i}");
                zone.Transform.Position = new Vector3(i * 5, 0, 0);
                zone.Add(new BoxCollider { size = new Vector3(2, 2, 2), isTrigger = true });
                waiters.Add(zone.AddComponent<Waiter>());
                var ball = zone.CreateChild("Ball", new Vector3(0.5f, 0, 0));
                ball.Add(new SphereCollider { radius = 0.5f });
                ball.AddComponent<Waiter>();
                var wall = s.Create($"Wall {i}");
                wall.Transform.Position = new Vector3(i * 5, 0, 40);
                wall.Add(new BoxCollider { size = new Vector3(4, 2, 0.5f) });
            }
        });
        // Start-up work and first-time caches must be over before the counter is read.
        host.RunFrames(120);
        Assert.Equal(20, host.Engine.Physics.TriggerPairs);
        Assert.Equal(40, host.Engine.RunningRoutines);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(waiters, w => Assert.True(w.Contacts > 0 && w.Beats > 0));
    }
}
