using System.Globalization;

namespace Sunstack.Game;

/// <summary>The stage of the character shop: one model per character, shown one at a time, and a cloud puffed at each change.</summary>
public class CharactersRender : Component
{
    const int IdleVariants = 7;

    public List<SceneObject> characters = new();
    public ParticleEffect? cloudParticles;

    public void ShowOnly(int index)
    {
        for (int i = 0; i < characters.Count; i++)
            Show(i, i == index);
    }

    public void Show(int index, bool shown)
    {
        if (index >= 0 && index < characters.Count && characters[index] is { IsAlive: true } model)
            model.SetActive(shown);
    }

    /// <summary>Plays one of the model's idle states, "idle 1" to "idle 7", picked at random.</summary>
    public void PlayIdle(int index)
    {
        if (index < 0 || index >= characters.Count) return;
        var anim = characters[index]?.GetInChildren<Animator>(true);
        anim?.Play("idle " + GameRandom.Range(1, IdleVariants + 1).ToString(CultureInfo.InvariantCulture));
    }
}
