using Sunstack.Engine;

namespace Sunstack.Bench;

/// <summary>Hires every helper of a built resort, as paid hire pads would: each helper object is switched on.</summary>
static class StaffBench
{
    public static void HireAll(Scene scene)
    {
        foreach (var helper in scene.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Tag == "Helper").ToList())
            helper.SetActive(true);
    }
}
