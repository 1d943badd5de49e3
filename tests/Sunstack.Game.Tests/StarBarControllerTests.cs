/*
 * Checks how IncreaseStar moves the count, the level and the total held in GameManager. Two tests
 * stop one star short of a level's quota before crossing it, so an early rollover fails as surely
 * as a late one; the third leaves out the star bar and expects nothing to move.
 */
using Sunstack.Game;

namespace Sunstack.Game.Tests;

public class StarBarControllerTests
{
    [Fact]
    public void Twelve_stars_from_a_fresh_installation_reach_star_level_two_and_start_the_next_count_at_zero()
    {
        using var f = new CoreFixture();
        for (int i = 0; i < 11; i++) Star_Bar_Controller.IncreaseStar();
        Assert.Equal((11, 1, 11), (GameManager.Star, GameManager.Star_Level, GameManager.TotalStars));

        Star_Bar_Controller.IncreaseStar();
        Assert.Equal((0, 2, 12), (GameManager.Star, GameManager.Star_Level, GameManager.TotalStars));
    }

    [Fact]
    public void The_four_stars_of_star_level_four_raise_it_on_the_fourth_call()
    {
        using var f = new CoreFixture();
        GameManager.Star_Level = 4;
        for (int i = 0; i < 3; i++) Star_Bar_Controller.IncreaseStar();
        Assert.Equal((3, 4), (GameManager.Star, GameManager.Star_Level));
        Star_Bar_Controller.IncreaseStar();
        Assert.Equal((0, 5), (GameManager.Star, GameManager.Star_Level));
    }

    [Fact]
    public void A_star_granted_in_a_scene_without_a_star_bar_changes_no_stored_value()
    {
        // The zeros could be defaults read back, so the missing key shows that nothing was
        // written.
        using var f = new CoreFixture(withStarBar: false);
        Star_Bar_Controller.IncreaseStar();
        Assert.Equal((0, 0, 1), (GameManager.Star, GameManager.TotalStars, GameManager.Star_Level));
        Assert.False(f.Host.Store.HasKey("Star"));
    }
}
