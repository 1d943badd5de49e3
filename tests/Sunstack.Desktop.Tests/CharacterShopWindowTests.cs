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

        // Each click is held long enough for a frame to see it. The round is played again until the selection
        // is stored, so that a click a busy machine drops (or one made while home still loads) is made good:
        // a round only repeats what the one before did. The run then ends with its picture of the open shop.
        // In the RV park: home's arrival message would take every click while it is up.
        var result = WindowScript.Start().WaitForWindow().Wait(2)
            .UntilDone(round => round
                .Click(ShopButton, hold: 0.4, after: 0.8)
                .Click(SecondCharacter, hold: 0.4, after: 0.8)
                .Click(SelectButton, hold: 0.4, after: 0.8))
            .Run(folder, () => SavedPrefs.Int(data, "CharacterIndex") == 1,
                "--scene", "1", "--frames", WindowScript.GenerousFrames, "--screenshot", shot, "--data-dir", data);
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
