/*
 * Checks that shapes given one shared material hold that same instance, and that reading or
 * assigning one shape's own material leaves the shared one and the other shape untouched.
 */
namespace Sunstack.Engine.Tests;

public class SharedMaterialTests
{
    [Fact]
    public void Shapes_on_a_shared_material_draw_with_it_until_one_asks_for_its_own_which_is_a_copy()
    {
        var shared = new Material(Color.Red);
        shared.SetFloat("_Pop", 0.5f);
        var a = new MeshShape();
        var b = new MeshShape();
        a.ShareMaterial(shared);
        b.ShareMaterial(shared);
        Assert.Same(shared, a.sharedMaterial);
        Assert.Same(shared, b.sharedMaterial);

        // The first read of material puts a copy in place on this shape, so the later reads of
        // material and sharedMaterial must both return it.
        var own = a.material;
        own.color = Color.Green;
        own.SetFloat("_Pop", 1f);
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal((Color.Red, 0.5f), (shared.color, shared.GetFloat("_Pop")));
        Assert.Same(shared, b.sharedMaterial);

        var given = new Material(new Color(0, 0, 1));
        b.material = given;
        Assert.Same(given, b.material);
        Assert.Equal(Color.Red, shared.color);
    }
}
