namespace Sunstack.Game;

// Minimal shop: only the stored selection the avatar loads; the character shop issue completes it.
public class CharacterShop : Component
{
    public static int selectedCharacter
    {
        get => Prefs.GetInt("CharacterIndex", 0);
        set => Prefs.SetInt("CharacterIndex", value);
    }
}
