namespace Sunstack.Game;

/// <summary>The scene's single hint banner; the tutorial, missions and the home story write on it.</summary>
public class tutorial_Text_Controller : Component
{
    public Animator? Anim;
    public Text? Text_Mesh;

    /// <summary>Shows the text; a banner already showing plays "Show" again with the new text.</summary>
    public void Show_Text(string text)
    {
        if (Text_Mesh != null) Text_Mesh.text = text;
        Anim?.Play("Show");
    }

    public void Show_Text(TutorialText text) => Show_Text(Utils.GetTutorialText(text));

    public void HideText() => Anim?.Play("Hide");

    public void Change_Text() => Anim?.Play("Change");
}
