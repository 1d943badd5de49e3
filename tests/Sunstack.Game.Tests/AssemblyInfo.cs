using System.Runtime.CompilerServices;
using Sunstack.Game;

// The game keeps its shared state in statics (the manager's instance and flags, the vibration wave),
// so scene tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Sunstack.Game.Tests;

static class RepeatableRuns
{
    // A game manager seeds the generator from the wall clock; every scene test must draw the same numbers.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void FixTheClockSeed() => GameManager.ClockMilliseconds = () => 0;
}
