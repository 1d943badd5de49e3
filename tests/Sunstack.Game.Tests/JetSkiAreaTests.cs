namespace Sunstack.Game.Tests;

public class JetSkiAreaTests
{
    [Fact]
    public void A_jet_ski_plays_one_of_its_two_runs_and_refuses_a_new_start_until_five_seconds_have_passed()
    {
        JetSkiArea area = null!;
        Animator jetSki = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            var boat = scene.Create("JetSki_0");
            jetSki = boat.Add(new Animator());
            area = w.Wire(scene.Create("JetSkis").Add(new JetSkiArea
            {
                max_empty_seats = 10,
                JetSkis = [boat],
                isJetSkiMoving = [false],
            }));
        });

        area.startJetSki(0);
        Assert.InRange(jetSki.GetInteger("runType"), 1, 2);
        Assert.True(area.isJetSkiMoving[0]);

        world.Host.RunSeconds(1.05f);
        Assert.Equal(0, jetSki.GetInteger("runType"));

        world.Host.RunSeconds(3.85f);
        area.startJetSki(0);
        Assert.True(world.Host.Log.Contains("ERROR :  jet ski is moving right now"));
        Assert.Equal(0, jetSki.GetInteger("runType"));

        world.Host.RunSeconds(0.15f);
        Assert.False(area.isJetSkiMoving[0]);
        area.startJetSki(0);
        Assert.InRange(jetSki.GetInteger("runType"), 1, 2);
    }
}
