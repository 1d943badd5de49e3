/*
 * Checks the change from the engine's left-handed space to the space things are drawn in. The
 * views are built from engine positions and rotations, while points, sphere centres and model
 * matrices go through Mirror before they are projected, culled or drawn. The tests cover the side
 * of the screen a point lands on, culling, and model matrices.
 */
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

public class MirrorTests
{
    static readonly Vector2 Screen = new(1280, 720);

    static RenderView Looking(float yawDegrees, Vector3 position = default) =>
        new(position, Quat.Euler(0, yawDegrees, 0), 60f, 0.3f, 500f, Screen);

    [Theory]
    // yaw 0 looks along +z with +x on its right; yaw 90 looks along +x with -z on its right.
    [InlineData(0f, 2f, 0f, 10f, "right")]
    [InlineData(0f, -2f, 0f, 10f, "left")]
    [InlineData(0f, 0f, 2f, 10f, "above")]
    [InlineData(0f, 0f, -2f, 10f, "below")]
    [InlineData(90f, 10f, 0f, -2f, "right")]
    [InlineData(90f, 10f, 0f, 2f, "left")]
    [InlineData(180f, -2f, 0f, -10f, "right")]
    public void A_point_appears_on_the_side_the_left_handed_engine_puts_it(float yaw, float x, float y, float z, string side)
    {
        var screen = Looking(yaw).ToScreen(Mirror.Point(new Vector3(x, y, z)));
        Assert.NotNull(screen);
        var p = screen.Value;
        switch (side)
        {
            // The one-pixel margin keeps a point in the middle from passing as either side. Screen
            // y grows downwards, so "above" means a smaller y.
            case "right": Assert.True(p.X > Screen.X / 2 + 1, $"x {p.X}"); break;
            case "left": Assert.True(p.X < Screen.X / 2 - 1, $"x {p.X}"); break;
            case "above": Assert.True(p.Y < Screen.Y / 2 - 1, $"y {p.Y}"); break;
            case "below": Assert.True(p.Y > Screen.Y / 2 + 1, $"y {p.Y}"); break;
        }
    }

    [Fact]
    public void The_point_the_camera_looks_at_lands_in_the_middle_of_the_window()
    {
        var cameraPosition = new Vector3(0, 14, -12);
        // The negated position is the direction from the camera to the origin, so the origin must
        // land at half of 1280 x 720.
        var rotation = Quat.LookRotation(-cameraPosition);
        var view = new RenderView(cameraPosition, rotation, 50f, 0.3f, 500f, Screen);
        var p = view.ToScreen(Mirror.Point(Vector3.Zero))!.Value;
        Assert.Equal(640f, p.X, 0.01f);
        Assert.Equal(360f, p.Y, 0.01f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_no_screen_position()
    {
        // Without the null, a point behind the camera could be projected to a plausible place on
        // the screen.
        Assert.Null(Looking(0).ToScreen(Mirror.Point(new Vector3(0, 0, -5))));
    }

    /// <summary>
    /// The third sphere is centred behind the camera but reaches forward to z = 0.5, past the limit
    /// of 0.3, so it is kept. At x = 40 a radius of 1 stays outside, while 40 reaches back into the
    /// view. The last two lie wholly beyond 500 and wholly nearer than 0.3.
    /// </summary>
    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        { new(0, 0, 10), 0.5f, true },
        { new(0, 0, -10), 0.5f, false },
        { new(0, 0, -1), 1.5f, true },
        { new(40, 0, 10), 1f, false },
        { new(40, 0, 10), 40f, true },
        { new(0, 0, 600), 1f, false },
        { new(0, 0, 0.1f), 0.05f, false },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void Shapes_outside_the_view_are_culled_and_those_touching_it_are_kept(Vector3 center, float radius, bool visible)
    {
        Assert.Equal(visible, Looking(0).Frustum.Intersects(Mirror.Point(center), radius));
    }

    [Fact]
    public void A_mirrored_model_matrix_places_a_shape_where_its_mirrored_points_go_and_keeps_its_winding()
    {
        // Uneven scale, a turn about three axes and an offset together make a wrong sign or a
        // wrong order of factors show up.
        var model = Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateFromQuaternion(Quat.Euler(10, 35, -20)) *
                    Matrix4x4.CreateTranslation(4f, 1f, -2f);
        var mirrored = Mirror.Model(model);
        // The shapes drawn are mirror-symmetric, so a corner maps to the mirror of where the engine puts its twin.
        var corner = new Vector3(0.5f, 0.5f, 0.5f);
        var expected = Mirror.Point(Vector3.Transform(Mirror.Point(corner), model));
        var actual = Vector3.Transform(corner, mirrored);
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
        Assert.Equal(expected.Z, actual.Z, 1e-4f);
        // Mirroring before and after the model cancels out in the determinant, which stays 2 * 1 *
        // 3 = 6. A single mirror would make it negative and turn the triangles' winding around.
        Assert.True(mirrored.GetDeterminant() > 0, "a proper transform keeps front faces in front");
    }
}
