namespace Sunstack.Game;

/// <summary>The home scene's way back to a resort: it shows the icon of the resort it leads to.</summary>
public sealed class HomeButton : Component
{
    /// <summary>One icon per resort; icon i stands for build index i + 1.</summary>
    public List<SceneObject> icons = new();

    int shown = -1;

    protected override void OnEnable() => ShowIcon();

    // The story shows the button before it stores where the button leads: the icon follows the stored scene.
    protected override void Update()
    {
        if (GameManager.Selected_Scene != shown) ShowIcon();
    }

    void ShowIcon()
    {
        int selected = shown = GameManager.Selected_Scene;
        for (int i = 0; i < icons.Count; i++)
            if (icons[i] is { IsAlive: true } icon) icon.SetActive(selected == i + 1);
    }
}
