using Sunstack.Engine;

namespace Sunstack.Desktop.Tests;

/// <summary>The character shop in the real window, opened and used with the mouse through the X server.</summary>
[Collection(WindowCollection.Name)]
public class CharacterShopWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    // Reference layout at 1280x720: the HUD's shop button under the settings button, the second
    // character's tile in the list, and the select button at the foot of the details panel.
    static readonly (int X, int Y) ShopButton = (1218, 120);
    static readonly (int X, int Y) SecondCharacter = (310, 170);
    static readonly (int X, int Y) SelectButton = (1082, 630);

    [Fact]
    public void The_hud_button_opens_the_shop_and_a_character_picked_and_selected_with_the_mouse_is_stored_as_the_selection()
    {
        if (WindowScript.SkipWithoutTools(output)) return;
        using var folder = new TempFolder();
        var shot = folder.File("shop.png");
        var data = folder.File("data");

        // The round is played twice, so that a click before the scene is ready on a slow machine is made
        // good: the second round only repeats what the first did. The run ends by itself and saves its
        // picture with the shop open; its frames outlast the clicks even where frames come fast.
        var script = WindowScript.Start().WaitForWindow().Wait(2);
        for (int round = 0; round < 2; round++)
            script.Click(ShopButton, hold: 0.15, after: 0.5)
                  .Click(SecondCharacter, hold: 0.15, after: 0.5)
                  .Click(SelectButton, hold: 0.15, after: 0.5);
        // In the RV park: home's arrival message takes every click while it is up, which a fast run reaches
        // while the clicks are still coming.
        var result = script.Run(folder, "--scene", "1", "--frames", "1600", "--screenshot", shot, "--data-dir", data);
        output.WriteLine(result.All);
        Assert.Equal(0, result.ExitCode);

        using (var store = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName)))
            Assert.Equal(1, store.GetInt("CharacterIndex", 0));

        // The shop's list panel is drawn over the left of the scene, dark blue and almost opaque.
        var png = PngReader.Read(shot);
        var (r, g, b) = png.At(200, 660);
        Assert.True(r < 45 && g < 50 && b < 70 && b > r, $"the shop's panel is not drawn there: ({r}, {g}, {b})");
    }
}
