/*
 * Checks that a clone starts with its source's named floats and that later writes to either leave
 * the other unchanged.
 */
namespace Sunstack.Engine.Tests;

public class MaterialTests
{
    [Fact]
    public void A_clone_carries_the_named_floats_and_then_goes_its_own_way()
    {
        var plain = new Material(Color.Red);
        Assert.Equal(0f, plain.GetFloat("_Pop"));
        // A name that was never set reads as 0, on a clone too.
        Assert.Equal(0f, plain.Clone().GetFloat("_Pop"));

        var lit = new Material(Color.Red);
        lit.SetFloat("_Pop", 0.5f);
        var copy = lit.Clone();
        Assert.Equal(0.5f, copy.GetFloat("_Pop"));
        copy.SetFloat("_Pop", 1f);
        lit.SetFloat("_Other", 2f);
        Assert.Equal((0.5f, 2f), (lit.GetFloat("_Pop"), lit.GetFloat("_Other")));
        Assert.Equal((1f, 0f), (copy.GetFloat("_Pop"), copy.GetFloat("_Other")));
    }
}
